// A mark on the ground, drawn before the smoke and fire above it.
@name Unlit/Mark
@queue 2900
@blend alpha
@two-sided
@no-depth-write
@decal
@default _Color 1 1 1 1
#include "unlit.glsl"
