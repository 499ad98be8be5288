// A band on the ground that marks off an area: bright edges, and stripes that crawl along between them. v runs across it.
@name TK_Shader/Decal
@queue 2900
@blend alpha
@two-sided
@no-depth-write
@decal
@default _Color 1 1 1 1

varying vec3 vBand; // across (-1 to 1), the stripes' phase, how clearly it is seen
flat varying vec4 vColor; // _Color, handed on unchanged: a fragment would fetch a uniform anew (see screen-sky.shader)

#ifdef VERTEX
uniform vec4 _Color;

void main()
{
    vec3 world = worldPosition();
    vColor = _Color;
    vBand = vec3(Uv.y * 2.0 - 1.0, (world.x + world.z * 0.6) * 0.5 - Eye.w * 0.4, 1.0 - hazeAt(world));
    gl_Position = toClip(world);
}
#else
void main()
{
    float across = abs(vBand.x);
    float edge = smoothstep(0.68, 0.78, across);
    float stripe = smoothstep(0.2, 0.3, abs(fract(vBand.y) - 0.5));
    float cover = mix(0.16 + 0.24 * stripe, 0.85, edge) * (1.0 - smoothstep(0.92, 1.0, across));
    Result = vec4(mix(vColor.rgb, vec3(1.0), 0.14 + 0.4 * edge), vColor.a * cover * vBand.z);
}
#endif
