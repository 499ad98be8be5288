// A living tank.
@name TankShader/Tank
#include "tank.glsl"

vec3 paint(vec3 color) { return color; }
