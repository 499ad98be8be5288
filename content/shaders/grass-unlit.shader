// Swaying blades in their own colours.
@name TK_Shader/Grass_Transform_unlit
@two-sided
#include "sway.glsl"

varying vec3 vColor;

#ifdef VERTEX
void main()
{
    vec3 world = swayedPosition();
    vColor = mix(Color.rgb, Horizon.rgb, hazeAt(world));
    gl_Position = toClip(world);
}
#else
void main() { Result = vec4(vColor, 1.0); }
#endif
