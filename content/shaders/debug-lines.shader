// A developer's lines, over the whole scene.
@name Unlit/Overlay
@queue 4000
@blend alpha
@two-sided
@no-depth-write
@no-depth-test
@default _Color 1 1 1 1
#include "unlit.glsl"
