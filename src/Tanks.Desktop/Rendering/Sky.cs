using Silk.NET.OpenGL;

namespace Tanks.Desktop;

/// <summary>
/// The sky behind a view, drawn after the solid things over every pixel that they left. Below the horizon it is the horizon's
/// colour alone, and most of that part lies under the ground, where the depth test turns the sky's fragments away for less than
/// a software renderer's fill of those pixels would cost: so the view's colours are not cleared, and the sky is drawn over the
/// whole view (<see cref="CoversWholeView"/>). Off, the view is cleared to the horizon's colour and the sky drawn only down to
/// the horizon.
/// </summary>
internal sealed class Sky(GL gl)
{
    // The sun's disc reaches about 2.3 degrees from its middle (screen-sky.shader): with the sun any lower, part of it may lie
    // below the horizon, and the whole view is drawn.
    private const float LowestClearSun = 0.045f;

    // Rows drawn below the horizon's lowest point, so that rounding cannot leave a pixel on the line to the clear.
    private const int RowsBelow = 2;

    /// <summary>
    /// Left off only to measure what the sky costs: the view then keeps the horizon's colour that it was cleared to.
    /// </summary>
    internal static bool Drawn { get; set; } = true;

    private readonly Material _material = new("Screen/Sky") { MainTexture = CloudTexture.Create() };
    private readonly Mesh _quad = Mesh.Quad();

    /// <summary>Whether the sky is drawn over the whole view, which then needs no clear of its colours; off, to compare.</summary>
    internal static bool CoversWholeView { get; set; } = true;

    /// <summary>What the view's colours are cleared to before the sky is drawn, or null where the sky covers them all.</summary>
    public static Color? ClearColor => CoversWholeView && Drawn ? null : Daylight.CurrentColors.Horizon.WithAlpha(1);

    /// <summary>
    /// Draws the sky over the whole view, or, where the view was cleared to the horizon's colour, over the rows of the view that
    /// look above the horizon unless the sun is low. The triangles are those of the whole view in either case, so that the colours
    /// are worked out the same.
    /// </summary>
    /// <param name="clip">The part of the view being drawn, which is left as the scissor.</param>
    /// <param name="writesDepth">
    /// To write the far depth wherever the sky is drawn, so that every pixel of a view drawn over whole holds this frame's depth.
    /// </param>
    public void Draw(Painter painter, Surface view, Surface clip, in FrameData frame, bool writesDepth = false)
    {
        if (!Drawn) return;
        var rows = ClearColor is null || frame.ToSun.Y < LowestClearSun ? view.Height : RowsAbove(view, frame);
        var (bottom, top) = (Math.Max(view.Y + view.Height - rows, clip.Y), clip.Y + clip.Height);
        if (top <= bottom) return;
        gl.Scissor(clip.X, bottom, (uint)clip.Width, (uint)(top - bottom));
        painter.UseViewOwnViewport();
        if (writesDepth) painter.DrawWritingDepth(_quad, _material, Matrix4x4.Identity);
        else painter.Draw(_quad, _material, Matrix4x4.Identity);
        painter.UseWidenedViewport();
        gl.Scissor(clip.X, clip.Y, (uint)clip.Width, (uint)clip.Height);
    }

    /// <summary>
    /// How many rows from the top of the view hold a point that looks above the horizon. The height of the direction that a point
    /// of the view looks in is linear in the point (from -1 to 1 across the view), as the sky's shader works it out.
    /// </summary>
    private static int RowsAbove(Surface view, in FrameData frame)
    {
        var (forward, right, up) = (frame.EyeForward.Y, frame.EyeRight.Y, frame.EyeUp.Y);
        if (up <= 0) return view.Height; // looking straight up, or upside down

        // Where the horizon crosses the view's left and right edges; the sky lies above it.
        var lowest = MathF.Min(-(forward - right) / up, -(forward + right) / up);
        var fromTop = (1 - lowest) / 2 * view.Height;
        return Math.Clamp((int)MathF.Ceiling(fromTop) + RowsBelow, 0, view.Height);
    }
}
