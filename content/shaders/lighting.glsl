// Daylight. A software renderer pays dearly for every fragment, so all of it is worked out at the vertices: the fragment only
// chooses between the shaded and the sunlit colour. SHADOWS is 0 for none, 1 for the scenery's, 2 for those of moving things too.

varying vec3 vShaded;
varying vec3 vSunlight;
#ifdef TEXTURED
varying float vHaze;
#endif
#if SHADOWS >= 1
varying vec3 vStaticShadow;
#endif
#if SHADOWS >= 2
varying vec4 vMovingShadow;
#endif

#ifdef VERTEX
void light(vec3 world, vec3 normal, vec3 albedo)
{
    // Light adds up as the square of the stored colours.
    vec3 ambient = mix(GroundLight.rgb, SkyLight.rgb, normal.y * 0.5 + 0.5);
    ambient *= 1.0 + 0.14 * dot(normal.xz, ToSun.xz); // keeps shaded faces apart
    vec3 sunlit = sqrt(ambient * ambient + Sun.rgb * Sun.rgb * Sun.a * max(dot(normal, ToSun.xyz), 0.0));

    float haze = hazeAt(world);
    vShaded = albedo * ambient * (1.0 - haze);
    vSunlight = albedo * (sunlit - ambient) * (1.0 - haze);
#ifdef TEXTURED
    vHaze = haze;
#else
    vShaded += Horizon.rgb * haze;
#endif

    // Looking up a point just off the surface keeps a face from shadowing itself.
#if SHADOWS >= 1
    vStaticShadow = (WorldToStaticShadow * vec4(world + (normal + ToSun.xyz * 0.5) * ShadowSizes.x * 1.2, 1.0)).xyz;
#endif
#if SHADOWS >= 2
    vMovingShadow.xyz = (WorldToMovingShadow * vec4(world + (normal * 2.0 + ToSun.xyz) * ShadowSizes.y, 1.0)).xyz;
    vMovingShadow.w = (distance(world, Eye.xyz) - ShadowSizes.z) * 0.25; // fades out over 4 units
#endif
}

#else
uniform sampler2DShadow StaticShadows;
uniform sampler2DShadow MovingShadows;

vec3 litColor()
{
    float sun = 1.0;
#if SHADOWS >= 1
    sun = textureLod(StaticShadows, vStaticShadow, 0.0);
#endif
#if SHADOWS >= 2
    sun = min(sun, max(textureLod(MovingShadows, vMovingShadow.xyz, 0.0), vMovingShadow.w));
#endif
    return vShaded + vSunlight * sun;
}

#ifdef TEXTURED
vec3 litColor(vec3 texel) { return litColor() * texel + Horizon.rgb * vHaze; }
#endif
#endif
