// Water: _MainTex, rippled by _DisMap, mirroring the sky at a shallow angle. Both textures are laid out by world position.
@name World/Sea
@default _Color 0.2 0.5 0.62 1
#define TEXTURED
#include "lighting.glsl"

varying vec4 vUvs;

#ifdef VERTEX
uniform vec4 _Color;
uniform vec4 _MainTex_Tiling;
uniform vec4 _DisMap_Tiling;

void main()
{
    vec3 world = worldPosition();
    float grazing = pow(1.0 - abs(normalize(Eye.xyz - world).y), 4.0);
    light(world, vec3(0.0, 1.0, 0.0), mix(Color.rgb * _Color.rgb, Horizon.rgb, grazing * 0.45));
    vUvs = vec4(tiled(world.xz, _MainTex_Tiling), tiled(world.xz, _DisMap_Tiling));
    gl_Position = toClip(world);
}
#else
uniform sampler2D _MainTex;
uniform sampler2D _DisMap;

void main()
{
    vec2 ripple = (texture(_DisMap, vUvs.zw).rg - 0.5) * 0.1;
    Result = vec4(litColor(texture(_MainTex, vUvs.xy + ripple).rgb), 1.0);
}
#endif
