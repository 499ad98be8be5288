// Vertex colours in daylight: the ground, scenery and buildings.
@name World/Lit
@default _Color 1 1 1 1
#include "lighting.glsl"

#ifdef VERTEX
uniform vec4 _Color;

void main()
{
    vec3 world = worldPosition();
    light(world, worldNormal(), Color.rgb * _Color.rgb);
    gl_Position = toClip(world);
}
#else
void main() { Result = vec4(litColor(), 1.0); }
#endif
