// The graded sky with the sun and a drifting sheet of cloud. _MainTex holds the cloud's thickness and, in green, its shading.
@name Screen/Sky
@no-depth-write
#include "screen.glsl"

#ifndef VERTEX
uniform sampler2D _MainTex;

void main()
{
    vec2 across = vUv * 2.0 - 1.0;
    vec3 direction = normalize(EyeForward.xyz + EyeRight.xyz * across.x + EyeUp.xyz * across.y);
    float height = max(direction.y, 0.0);
    float low = 1.0 - height;
    low *= low;
    vec3 sky = mix(Zenith.rgb, Horizon.rgb, low * low);

    float nearSun = max(dot(direction, ToSun.xyz), 0.0);
    float glow = nearSun * nearSun;
    glow *= glow;
    sky += Sun.rgb * (glow * glow * 0.3 * (1.0 - low) + clamp((nearSun - 0.9992) * 4000.0, 0.0, 1.0));

    vec2 cloud = textureLod(_MainTex, direction.xz / (height + 0.3) * 0.55 + Eye.w * 0.0012, 0.0).rg;
    float cover = clamp((cloud.r + Zenith.a - 1.0) * 9.0, 0.0, 0.92) * min(height * 7.0, 1.0);
    Result = vec4(mix(sky, mix(mix(Horizon.rgb, SkyLight.rgb, 0.3), Sun.rgb * 0.25 + 0.78, cloud.g), cover), 1.0);
}
#endif
