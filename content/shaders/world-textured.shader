// A texture times the vertex colours, in daylight.
@name World/Textured
@default _Color 1 1 1 1
#define TEXTURED
#include "lighting.glsl"

varying vec2 vUv;

#ifdef VERTEX
uniform vec4 _Color;
uniform vec4 _MainTex_Tiling;

void main()
{
    vec3 world = worldPosition();
    light(world, worldNormal(), Color.rgb * _Color.rgb);
    vUv = tiled(Uv, _MainTex_Tiling);
    gl_Position = toClip(world);
}
#else
uniform sampler2D _MainTex;

void main() { Result = vec4(litColor(texture(_MainTex, vUv).rgb), 1.0); }
#endif
