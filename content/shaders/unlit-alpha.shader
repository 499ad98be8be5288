// A see-through surface that takes no light.
@name Unlit/Alpha
@queue 3000
@blend alpha
@two-sided
@no-depth-write
@default _Color 1 1 1 1
#include "unlit.glsl"
