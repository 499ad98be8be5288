// Takes the picture from grey (0) to its natural colours (1).
@name Screen/Saturation
@no-depth-test
@no-depth-write
@default _Saturation 1

flat varying float vSaturation; // handed on, as a fragment would fetch a uniform anew (see screen-sky.shader)

#ifdef VERTEX
uniform float _Saturation;

void handOn() { vSaturation = _Saturation; }
#endif
#include "screen.glsl"

#ifndef VERTEX
uniform sampler2D _MainTex;

void main()
{
    vec4 color = texture(_MainTex, vUv);
    Result = vec4(mix(vec3(luminance(color.rgb)), color.rgb, vSaturation), color.a);
}
#endif
