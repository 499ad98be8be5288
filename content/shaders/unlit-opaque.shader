// A solid surface that takes no light.
@name Unlit/Opaque
@default _Color 1 1 1 1
#include "unlit.glsl"
