// The tank under the aim.
@name TankShader/TankOutLine
@next TankShader/Rim
@default _OutlineColor 1 0 0 1
#include "tank.glsl"

uniform vec4 _OutlineColor;

vec3 paint(vec3 color) { return mix(color, _OutlineColor.rgb, 0.08); }
