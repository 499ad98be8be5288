// Takes the picture from grey (0) to its natural colours (1).
@name Screen/Saturation
@no-depth-test
@no-depth-write
@default _Saturation 1
#include "screen.glsl"

#ifndef VERTEX
uniform sampler2D _MainTex;
uniform float _Saturation;

void main()
{
    vec4 color = texture(_MainTex, vUv);
    Result = vec4(mix(vec3(luminance(color.rgb)), color.rgb, _Saturation), color.a);
}
#endif
