// Smoke and fire: _MainTex times the vertex colours. The square is moved towards the camera by _Pull units without changing its
// place on the screen, so that the ground or the hull that it sits on does not cut a hard edge through it. With _Lit at 1 the
// colours are lit by the day as the scenery is (smoke and dust); at 0 they are their own light (fire, flashes). The light is
// worked out at the corners, so it costs a pixel nothing.
varying vec2 vUv;
varying vec4 vColor;

#ifdef VERTEX
uniform float _Pull;
uniform float _Lit;

// A puff is lit as a face of the scenery that looks up and half towards the sun; light adds up as the square of the colours.
vec3 puffLight()
{
    vec3 ambient = mix(GroundLight.rgb, SkyLight.rgb, 0.8);
    return sqrt(ambient * ambient + Sun.rgb * Sun.rgb * Sun.a * 0.5);
}

void main()
{
    vec3 world = worldPosition();
    float haze = hazeAt(world);
    vec3 lit = Color.rgb * mix(vec3(1.0), puffLight(), _Lit);
    vUv = Uv;
    vColor = vec4(mix(lit, Horizon.rgb, haze * _Lit), Color.a * (1.0 - 0.6 * haze));
    gl_Position = toClip(mix(world, Eye.xyz, min(_Pull / distance(world, Eye.xyz), 0.6)));
}
#else
uniform sampler2D _MainTex;

void main() { Result = texture(_MainTex, vUv) * vColor; }
#endif
