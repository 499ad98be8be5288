using System.Runtime.InteropServices;

namespace Tanks.Desktop;

/// <summary>The "Frame" block of common.glsl, member for member: what all shaders know of the view and the daylight.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct FrameData
{
    /// <summary>
    /// All that tells GL's space from the engine's: its depth runs from -1, not from 0. The left-handed view needs no mirroring,
    /// since x stays right and y up; front faces are simply declared clockwise.
    /// </summary>
    public static readonly Matrix4x4 ClipToGl = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public Matrix4x4 WorldToClip, WorldToStaticShadow, WorldToMovingShadow;
    public Vector4 Eye, EyeRight, EyeUp, EyeForward, ViewPixels;
    public Vector4 ToSun, Sun, SkyLight, GroundLight, Zenith, Horizon, Haze, ShadowSizes;

    /// <summary>What the view's clip space is shrunk by across (x) and up (y) to fit the viewport, which may be wider (see Painter).</summary>
    public Vector4 ClipScale;

    public static FrameData For(Camera camera, Surface view)
    {
        var (node, light) = (camera.Node, Daylight.CurrentColors);
        var reach = MathF.Tan(camera.FieldOfView * Maths.Deg2Rad / 2);
        var (right, up) = (node.Right * reach * camera.Aspect, node.Up * reach);
        return new FrameData
        {
            WorldToClip = camera.View * camera.Projection * ClipToGl,
            Eye = new Vector4(node.Position, Time.Now),

            // The lengths' inverses spare every vertex that wants the directions alone a root of its own.
            EyeRight = new Vector4(right, 1 / MathF.Sqrt(Vector3.Dot(right, right))),
            EyeUp = new Vector4(up, 1 / MathF.Sqrt(Vector3.Dot(up, up))),
            EyeForward = new Vector4(node.Forward, 0),
            ViewPixels = new Vector4(view.X, view.Y, view.Width, view.Height),
            ToSun = new Vector4(-Daylight.SunDirection, 0),
            Sun = light.Sun.WithAlpha(light.SunStrength).ToVector4(),
            SkyLight = light.SkyLight.ToVector4(),
            GroundLight = light.GroundLight.ToVector4(),
            Zenith = light.Zenith.WithAlpha(light.Clouds).ToVector4(),
            Horizon = light.Horizon.ToVector4(),

            // A map seen from straight above is as far away as its camera happens to hang.
            Haze = new Vector4(light.HazeStart, camera.Orthographic ? 0 : 1 / light.HazeHalfDistance, 0, 0),
        };
    }
}
