// _MainTex in the vertex colours, eaten away wherever the red of _Noise is below _T.
@name Fx/Dissolve
@queue 3000
@blend alpha
@two-sided
@no-depth-write
@decal

varying vec2 vUv;
varying vec4 vColor;

#ifdef VERTEX
void main()
{
    vUv = Uv;
    vColor = Color;
    gl_Position = toClip(worldPosition());
}
#else
uniform sampler2D _MainTex;
uniform sampler2D _Noise;
uniform float _T;

void main()
{
    Result = texture(_MainTex, vUv) * vColor;
    Result.a *= smoothstep(_T - 0.12, _T, texture(_Noise, vUv).r);
}
#endif
