// A living tank.
@name TankShader/Tank
#include "tank.glsl"
