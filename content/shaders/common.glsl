// Put before every shader. docs/content.md describes what a shader file holds.

layout(std140) uniform Frame
{
    mat4 WorldToClip;
    mat4 WorldToStaticShadow;
    mat4 WorldToMovingShadow;
    vec4 Eye;          // w: seconds since the start
    vec4 EyeRight;     // scaled to reach the edge of the view at distance 1; w: 1 / its length
    vec4 EyeUp;        // likewise
    vec4 EyeForward;
    vec4 ViewPixels;   // the view's corner (xy) and size (zw) in the pixels of gl_FragCoord
    vec4 ToSun;
    vec4 Sun;          // a: strength
    vec4 SkyLight;
    vec4 GroundLight;
    vec4 Zenith;       // a: cloud cover
    vec4 Horizon;
    vec4 Haze;         // x: start, y: 1 / half distance
    vec4 ShadowSizes;  // x, y: a texel of the static and the moving map in world units, z: reach of the moving one
    vec4 ClipScale;    // x, y: what the view's clip space is shrunk by, where the viewport reaches beyond the view
};

#ifdef VERTEX
#define varying out

layout(location = 0) in vec3 Position;
layout(location = 1) in vec3 Normal;
layout(location = 2) in vec2 Uv;
layout(location = 3) in vec4 Color;
#ifdef INSTANCES
// Copies of one mesh with one material, drawn at once, each where its own matrix puts it. The matrix comes as an attribute of
// the copy, which the renderer reads once for a copy: an array indexed by the copy's number would be read at every vertex.
layout(location = 4) in mat4 MeshToWorldOfCopy;
#define MeshToWorld MeshToWorldOfCopy
#else
uniform mat4 MeshToWorld;
#endif

vec3 worldPosition() { return (MeshToWorld * vec4(Position, 1.0)).xyz; }
vec3 worldNormal() { return normalize(mat3(MeshToWorld) * Normal); }
vec4 toClip(vec3 world) { return WorldToClip * vec4(world, 1.0); }
vec2 tiled(vec2 uv, vec4 tiling) { return uv * tiling.xy + tiling.zw; }

// 0 for what is seen clearly, 1 for what is lost in the haze.
float hazeAt(vec3 world) { return 1.0 - exp2(-max(distance(world, Eye.xyz) - Haze.x, 0.0) * Haze.y); }

#else
#define varying in

out vec4 Result;

// Where this fragment lies in the view, 0 to 1 from the bottom left.
vec2 viewUv() { return (gl_FragCoord.xy - ViewPixels.xy) / ViewPixels.zw; }
#endif

float luminance(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }
