// The tank under the aim.
@name TankShader/TankOutLine
@next TankShader/Rim
@default _Outline 1
@default _OutlineColor 1 0 0 1
#include "tank.glsl"
