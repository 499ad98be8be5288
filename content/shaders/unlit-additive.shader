// A glow.
@name Unlit/Additive
@queue 3000
@blend additive
@two-sided
@no-depth-write
@default _Color 1 1 1 1
#include "unlit.glsl"
