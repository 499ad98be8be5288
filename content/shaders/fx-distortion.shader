// A shock wave: within a ring, the picture behind (_AAARender) is pulled towards the effect's place on the screen (_Position)
// by the share _Strength of the way. The vertex alpha fades it. It goes last, since that picture has the fire and smoke in it.
// It draws nothing below the dome's foot, a texture place up of 0.425 (vRing.y -0.15), nor reads the picture there.
@name Fx/Distortion
@queue 3010
@blend alpha
@two-sided
@no-depth-write
@reads-behind-itself 0.425
@default _Strength 0.15

varying vec3 vRing; // from the middle (-1 to 1), and the fade

#ifdef VERTEX
void main()
{
    vRing = vec3(Uv * 2.0 - 1.0, Color.a);
    gl_Position = toClip(worldPosition());
}
#else
uniform sampler2D _AAARender;
uniform vec4 _Position;
uniform float _Strength;

void main()
{
    float radius = length(vRing.xy);
    float wave = smoothstep(0.5, 0.8, radius) * (1.0 - smoothstep(0.8, 1.0, radius)) * vRing.z;
    wave *= smoothstep(-0.15, 0.25, vRing.y); // a dome: the lower half would end at the ground in a hard edge
    if (wave <= 0.0) discard;
    vec3 behind = texture(_AAARender, mix(viewUv(), _Position.xy, wave * _Strength)).rgb;
    Result = vec4(behind + 0.07 * wave, min(wave * 4.0, 1.0));
}
#endif
