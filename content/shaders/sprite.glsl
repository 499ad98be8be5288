// Smoke and fire: _MainTex times the vertex colours. The square is moved towards the camera by _Pull units without changing its
// place on the screen, so that the ground or the hull that it sits on does not cut a hard edge through it.
varying vec2 vUv;
varying vec4 vColor;

#ifdef VERTEX
uniform float _Pull;

void main()
{
    vec3 world = worldPosition();
    vUv = Uv;
    vColor = vec4(Color.rgb, Color.a * (1.0 - 0.6 * hazeAt(world)));
    gl_Position = toClip(mix(world, Eye.xyz, min(_Pull / distance(world, Eye.xyz), 0.6)));
}
#else
uniform sampler2D _MainTex;

void main() { Result = texture(_MainTex, vUv) * vColor; }
#endif
