// Painted armour: _MainTex times the vertex colours, with a sheen that takes its colour from the map's _EvnMap (a picture of a
// mirror ball). A tank alive, burnt out and under the aim differ only in their values (_Burnt, _Outline), so that they draw with
// one program: the software renderer holds about 1 MB for every program that it links, and compiles each again for every draw
// state that it meets it in.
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
uniform float _Burnt;   // 1 for a burnt-out tank
uniform float _Outline; // 1 for the tank under the aim, which takes a little of _OutlineColor
uniform vec4 _OutlineColor;

// Both sides are worked out and one is chosen, as the renderer does with a branch on a uniform; a choice rather than a blend
// by the value, so that each is the very colour that it would be on its own.
vec3 paint(vec3 color)
{
    vec3 painted = _Burnt > 0.5 ? vec3(0.07) + luminance(color) * vec3(0.36, 0.31, 0.28) : color;
    return _Outline > 0.5 ? mix(painted, _OutlineColor.rgb, 0.08) : painted;
}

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
