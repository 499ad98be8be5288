// _MainTex times _Color times the vertex colours, and nothing else.
varying vec2 vUv;
varying vec4 vColor;

#ifdef VERTEX
uniform vec4 _Color;
uniform vec4 _MainTex_Tiling;

void main()
{
    vUv = tiled(Uv, _MainTex_Tiling);
    vColor = Color * _Color;
    gl_Position = toClip(worldPosition());
}
#else
uniform sampler2D _MainTex;

void main() { Result = texture(_MainTex, vUv) * vColor; }
#endif
