// For shaders that cover the whole view: they are given a square of side 1 around the origin. Each defines handOn() for its
// vertices before this is included, to hand its fragments the values that are the same all over (see screen-sky.shader).
varying vec2 vUv;

#ifdef VERTEX
void main()
{
    vUv = Uv;
    handOn();
    gl_Position = vec4(Position.xy * 2.0, 1.0, 1.0);
}
#endif
