// An outline of even width: the mesh again, shifted towards each corner of the screen and set back behind itself. Pushing the
// faces out along their normals would tear a flat-shaded mesh apart.
@name TankShader/Rim
@copies 4
@default _OutlineColor 1 0 0 1

flat varying vec4 vColor; // _OutlineColor, handed on: a fragment would fetch a uniform anew (see screen-sky.shader)

#ifdef VERTEX
uniform vec4 _OutlineColor;

const float Width = 0.005; // of half the view's height
const float SetBack = 2.0; // world units

void main()
{
    vColor = _OutlineColor;
    vec3 world = worldPosition();
    vec2 corner = vec2(gl_InstanceID & 1, gl_InstanceID >> 1) * 2.0 - 1.0;
    gl_Position = toClip(world + normalize(world - Eye.xyz) * SetBack);
    gl_Position.xy += corner * vec2(ViewPixels.w / ViewPixels.z, 1.0) * ClipScale.xy * Width * gl_Position.w;
}
#else
void main() { Result = vColor; }
#endif
