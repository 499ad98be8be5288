namespace Tanks.Widgets;

/// <summary>
/// Takes a widget's shapes in its own space and makes its geometry: placed, faded, set on whole window pixels and clipped.
/// Clipping here instead of in a shader keeps every batch an ordinary mesh.
/// </summary>
internal sealed class Painter
{
    // A polygon gains at most one corner from each side of a clip: an octagon cut by a window and then by a clip.
    private const int MostCorners = 16;
    private const float Tolerance = 1e-3f;

    private Geometry _geometry = new();
    private Matrix3x2 _worldToRoot = Matrix3x2.Identity;
    private Matrix3x2 _pose;
    private Surroundings _surroundings;
    private Color _fade;

    public GlyphSheet Glyphs { get; } = new();

    /// <summary>Window pixels per unit of the root.</summary>
    public Vector2 Density { get; private set; }

    /// <summary>Changes with <see cref="Density"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Units of the root per unit of the widget being painted.</summary>
    public float Scale { get; private set; }

    /// <summary>
    /// Whether the widget being painted is neither turned nor scaled, so that its edges can lie between pixels.
    /// </summary>
    public bool IsAligned { get; private set; }

    public void BeginFrame(SceneObject root)
    {
        Matrix3x2.Invert(root.LocalToWorld.Flat(), out _worldToRoot);
        var density = EngineLoop.Host.ViewPixels / Screen.Size;
        if (density == Density || density.X <= 0 || density.Y <= 0) return;
        Density = density;
        Version++;
        Glyphs.Clear();
    }

    public Matrix3x2 PoseOf(SceneObject node) => node.LocalToWorld.Flat() * _worldToRoot;

    public void Begin(Geometry geometry, SceneObject node, in Surroundings surroundings)
    {
        geometry.Clear();
        (_geometry, _pose, _surroundings) = (geometry, PoseOf(node), surroundings);
        _fade = new Color(surroundings.Brightness, surroundings.Brightness, surroundings.Brightness, surroundings.Alpha);
        Scale = MathF.Max(new Vector2(_pose.M11, _pose.M12).Length(), new Vector2(_pose.M21, _pose.M22).Length());
        IsAligned = MathF.Abs(_pose.M11 - 1) + MathF.Abs(_pose.M22 - 1) + MathF.Abs(_pose.M12) + MathF.Abs(_pose.M21) < Tolerance;
    }

    public void Use(Texture texture) => _geometry.Texture = texture;

    /// <summary>Where a point of an aligned widget lies in the window, in pixels from the bottom left.</summary>
    public Vector2 ToPixels(Vector2 local) => (local + _pose.Translation + Screen.Size / 2) * Density;

    public Vector2 FromPixels(Vector2 pixels) => pixels / Density - Screen.Size / 2 - _pose.Translation;

    /// <summary>The nearest corner of a window pixel, when the widget is aligned.</summary>
    public Vector2 Snap(Vector2 local) => IsAligned ? FromPixels(Round(ToPixels(local))) : local;

    /// <summary>
    /// Whether a stretch of a texture drawn over a rectangle of the aligned widget lies at exactly half its size on whole window
    /// pixels: the rectangle's corners on pixel corners, the stretch's on even texels, two texels to a pixel each way. Every pixel's
    /// sample then falls where four texels meet, the same four as for a copy of the texture at half its size.
    /// </summary>
    public bool LiesAtHalfSize(Rect rect, Rect uv, Texture texture) => HalfSizeAxes(rect, uv, texture) is (true, true);

    /// <summary>
    /// Along which axes a stretch of a texture drawn over a rectangle of the aligned widget lies at exactly half its size on whole
    /// window pixels (<see cref="LiesAtHalfSize"/>): there every pixel's sample falls between two texels, the same two as for a
    /// copy of the texture at half its size.
    /// </summary>
    public (bool Across, bool Up) HalfSizeAxes(Rect rect, Rect uv, Texture texture)
    {
        if (!IsAligned) return default;
        var size = new Vector2(texture.Width, texture.Height);
        var (pixelsMin, pixelsMax) = (ToPixels(rect.Min), ToPixels(rect.Max));
        var (texelsMin, texelsMax) = (uv.Min * size, uv.Max * size);
        return (Halves(pixelsMin.X, pixelsMax.X, texelsMin.X, texelsMax.X), Halves(pixelsMin.Y, pixelsMax.Y, texelsMin.Y, texelsMax.Y));

        static bool Halves(float pixelsMin, float pixelsMax, float texelsMin, float texelsMax) =>
            IsWhole(pixelsMin) && IsWhole(pixelsMax) && IsWhole(texelsMin / 2) && IsWhole(texelsMax / 2)
            && MathF.Abs((texelsMax - texelsMin) / 2 - (pixelsMax - pixelsMin)) < Tolerance;
    }

    /// <summary>
    /// Whether a stretch of a texture drawn over a rectangle of the aligned widget lies at its own size on whole window pixels:
    /// the rectangle's corners on pixel corners, the stretch's on texel corners, a texel to a pixel each way. Every pixel's sample
    /// then falls on the middle of a texel, which the smoothing gives as it stands.
    /// </summary>
    public bool LiesAtOwnSize(Rect rect, Rect uv, Texture texture)
    {
        if (!IsAligned) return false;
        var size = new Vector2(texture.Width, texture.Height);
        var (pixelsMin, pixelsMax) = (ToPixels(rect.Min), ToPixels(rect.Max));
        var (texelsMin, texelsMax) = (uv.Min * size, uv.Max * size);
        return IsWhole(pixelsMin) && IsWhole(pixelsMax) && IsWhole(texelsMin) && IsWhole(texelsMax)
            && Vector2.Distance(texelsMax - texelsMin, pixelsMax - pixelsMin) < Tolerance;
    }

    private static bool IsWhole(Vector2 value) => IsWhole(value.X) && IsWhole(value.Y);

    private static bool IsWhole(float value) => MathF.Abs(value - MathF.Round(value)) < Tolerance;

    /// <summary>Halves go up, whatever the noise in the pose, so that a rectangle keeps its size.</summary>
    public static Vector2 Round(Vector2 pixels) => new(MathF.Floor(pixels.X + 0.51f), MathF.Floor(pixels.Y + 0.51f));

    public void Quad(Rect rect, Rect uv, Color color) => Quad(rect, uv, color, color);

    public void Quad(Rect rect, Rect uv, Color bottom, Color top)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        Polygon(
        [
            new(rect.Min, uv.Min, bottom), new(new(rect.X, rect.YMax), new(uv.X, uv.YMax), top),
            new(rect.Max, uv.Max, top), new(new(rect.XMax, rect.Y), new(uv.XMax, uv.Y), bottom),
        ]);
    }

    /// <summary>The part of a quad that lies inside a window.</summary>
    public void Quad(Rect rect, Rect uv, Color color, Rect window)
    {
        var shown = rect.Intersect(window);
        if (shown.Width <= 0 || shown.Height <= 0) return;
        Quad(shown, Rect.FromMinMax(uv.At((shown.Min - rect.Min) / rect.Size), uv.At((shown.Max - rect.Min) / rect.Size)), color);
    }

    /// <summary>
    /// The part of a quad that lies inside a window and inside an outline, given as fractions of the quad from its bottom left;
    /// the whole of that part when there is no outline.
    /// </summary>
    public void Quad(Rect rect, Rect uv, Color color, Rect window, ReadOnlySpan<Vector2> outline)
    {
        if (outline.Length < 3) return;
        Span<Vertex> a = stackalloc Vertex[outline.Length + 4], b = stackalloc Vertex[outline.Length + 4];
        for (int i = 0; i < outline.Length; i++) a[i] = new Vertex(rect.At(outline[i]), uv.At(outline[i]), color);
        int count = Cut(a[..outline.Length], b, Vector2.UnitX, window.X);
        count = Cut(b[..count], a, -Vector2.UnitX, -window.XMax);
        count = Cut(a[..count], b, Vector2.UnitY, window.Y);
        count = Cut(b[..count], a, -Vector2.UnitY, -window.YMax);
        Polygon(a[..count]);
    }

    /// <summary>A convex polygon.</summary>
    public void Polygon(ReadOnlySpan<Vertex> corners)
    {
        if (corners.Length < 3) return;
        Span<Vertex> placed = stackalloc Vertex[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            placed[i] = new Vertex(Vector2.Transform(corners[i].Position, _pose), corners[i].Uv, corners[i].Color * _fade);
        }

        var (clip, hole) = (_surroundings.Clip, _surroundings.Hole.Intersect(_surroundings.Clip));
        if (hole.Width > 0 && hole.Height > 0)
        {
            AddClipped(placed, clip.Min, new Vector2(clip.XMax, hole.Y));
            AddClipped(placed, new Vector2(clip.X, hole.YMax), clip.Max);
            AddClipped(placed, new Vector2(clip.X, hole.Y), new Vector2(hole.X, hole.YMax));
            AddClipped(placed, new Vector2(hole.XMax, hole.Y), new Vector2(clip.XMax, hole.YMax));
        }
        else if (clip == Rects.Everything)
        {
            _geometry.Add(placed);
        }
        else
        {
            AddClipped(placed, clip.Min, clip.Max);
        }
    }

    private void AddClipped(ReadOnlySpan<Vertex> corners, Vector2 min, Vector2 max)
    {
        Span<Vertex> a = stackalloc Vertex[MostCorners], b = stackalloc Vertex[MostCorners];
        int count = Cut(corners, a, Vector2.UnitX, min.X);
        count = Cut(a[..count], b, -Vector2.UnitX, -max.X);
        count = Cut(b[..count], a, Vector2.UnitY, min.Y);
        count = Cut(a[..count], b, -Vector2.UnitY, -max.Y);
        _geometry.Add(b[..count]);
    }

    /// <summary>Keeps the part of a polygon that lies beyond a limit in a direction, and returns its number of corners.</summary>
    private static int Cut(ReadOnlySpan<Vertex> from, Span<Vertex> to, Vector2 direction, float limit)
    {
        int count = 0;
        for (int i = 0; i < from.Length; i++)
        {
            var (here, next) = (from[i], from[(i + 1) % from.Length]);
            float d0 = Vector2.Dot(here.Position, direction) - limit, d1 = Vector2.Dot(next.Position, direction) - limit;
            if (d0 > 0 && count < to.Length) to[count++] = here;
            if (d0 > 0 != d1 > 0 && count < to.Length) to[count++] = Vertex.Lerp(here, next, d0 / (d0 - d1));
        }
        return count;
    }
}
