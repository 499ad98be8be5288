// A burnt-out tank.
@name TankShader/TankMain
#include "tank.glsl"

vec3 paint(vec3 color) { return vec3(0.07) + luminance(color) * vec3(0.36, 0.31, 0.28); }
