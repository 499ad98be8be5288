// Painted armour: _MainTex times the vertex colours, with a sheen that takes its colour from the map's _EvnMap (a picture of a
// mirror ball). Each of the tank shaders gives its own paint().
#define TEXTURED
#include "lighting.glsl"

varying vec2 vUv;

#ifdef VERTEX
#ifdef INSTANCES
// Each copy drawn at once takes its own material's, as the tracks of each tank scroll by themselves. It comes as an attribute of
// the copy, as the copy's matrix does (common.glsl), which the renderer reads once for a copy rather than at every vertex.
layout(location = 8) in vec4 _MainTex_TilingOfCopy;
#define _MainTex_Tiling _MainTex_TilingOfCopy
#else
uniform vec4 _MainTex_Tiling;
#endif
uniform sampler2D _EvnMap;

vec3 paint(vec3 color);

void main()
{
    vec3 world = worldPosition();
    vec3 normal = worldNormal();
    vec3 albedo = paint(Color.rgb);
    light(world, normal, albedo);

    // The powers are multiplied out: the renderer takes a power through a logarithm, dear at every vertex.
    vec3 toEye = normalize(Eye.xyz - world);
    vec2 onBall = vec2(dot(normal, EyeRight.xyz * EyeRight.w), dot(normal, EyeUp.xyz * EyeUp.w)) * 0.5 + 0.5;
    float gloss = luminance(albedo) * (1.0 - vHaze);
    float rim = 1.0 - abs(dot(normal, toEye));
    vShaded += textureLod(_EvnMap, onBall, 0.0).rgb * SkyLight.rgb * gloss * 0.3 * (rim * rim * rim);
    float highlight = max(dot(normal, normalize(toEye + ToSun.xyz)), 0.0);
    float highlight4 = highlight * highlight * highlight * highlight;
    vSunlight += Sun.rgb * gloss * 0.45 * (highlight4 * highlight4 * highlight4);

    vUv = tiled(Uv, _MainTex_Tiling);
    gl_Position = toClip(world);
}
#else
uniform sampler2D _MainTex;

void main() { Result = vec4(litColor(texture(_MainTex, vUv).rgb), 1.0); }
#endif
