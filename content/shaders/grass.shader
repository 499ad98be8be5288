// Swaying blades, lit like the ground that they stand on.
@name TK_Shader/Grass_Transform
@two-sided
#include "lighting.glsl"
#include "sway.glsl"

#ifdef VERTEX
void main()
{
    vec3 world = swayedPosition();
    light(world, vec3(0.0, 1.0, 0.0), Color.rgb);
    gl_Position = toClip(world);
}
#else
void main() { Result = vec4(litColor(), 1.0); }
#endif
