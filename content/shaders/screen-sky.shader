// The graded sky with the sun and a drifting sheet of cloud. _MainTex holds the cloud's thickness and, in green, its shading.
@name Screen/Sky
@no-depth-write

// The frame's values that the sky reads are handed on unchanged from the corners, the same at all four: a software renderer
// fetches a uniform anew for every fragment, where an input that does not vary across the triangle costs it next to nothing.
// What the fragments would work out from those values alone, the same for the whole view, is worked out here once, in the
// same steps, so that it comes out the same to the bit: the blends' steps from one colour to the other (a blend is the first
// colour plus the step times the amount), the cloud's colours and the cloud's drift.
flat varying vec3 vForward, vRight, vUp, vToSun, vSun, vToHorizon, vCloudShade, vToCloudLight;
flat varying vec4 vZenith;
flat varying float vDrift;

#ifdef VERTEX
void handOn()
{
    vForward = EyeForward.xyz;
    vRight = EyeRight.xyz;
    vUp = EyeUp.xyz;
    vToSun = ToSun.xyz;
    vSun = Sun.rgb;
    vToHorizon = Horizon.rgb - Zenith.rgb;
    vCloudShade = mix(Horizon.rgb, SkyLight.rgb, 0.3);
    vToCloudLight = (Sun.rgb * 0.25 + 0.78) - vCloudShade;
    vZenith = Zenith;
    vDrift = Eye.w * 0.0012;
}
#endif
#include "screen.glsl"

#ifndef VERTEX
uniform sampler2D _MainTex;

void main()
{
    vec2 across = vUv * 2.0 - 1.0;
    vec3 direction = normalize(vForward + vRight * across.x + vUp * across.y);
    float height = max(direction.y, 0.0);
    float low = 1.0 - height;
    low *= low;
    vec3 sky = vZenith.rgb + low * low * vToHorizon;

    float nearSun = max(dot(direction, vToSun), 0.0);
    float glow = nearSun * nearSun;
    glow *= glow;
    sky += vSun * (glow * glow * 0.3 * (1.0 - low) + clamp((nearSun - 0.9992) * 4000.0, 0.0, 1.0));

    vec2 cloud = textureLod(_MainTex, direction.xz / (height + 0.3) * 0.55 + vDrift, 0.0).rg;
    float cover = clamp((cloud.r + vZenith.a - 1.0) * 9.0, 0.0, 0.92) * min(height * 7.0, 1.0);
    Result = vec4(mix(sky, vCloudShade + cloud.g * vToCloudLight, cover), 1.0);
}
#endif
