// A burnt-out tank.
@name TankShader/TankMain
@default _Burnt 1
#include "tank.glsl"
