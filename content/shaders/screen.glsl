// For shaders that cover the whole view: they are given a square of side 1 around the origin.
varying vec2 vUv;

#ifdef VERTEX
void main()
{
    vUv = Uv;
    gl_Position = vec4(Position.xy * 2.0, 1.0, 1.0);
}
#endif
