namespace Tanks.Desktop;

/// <summary>A part of a view, from -1 to 1 across it and up it, as its clip space has it.</summary>
internal readonly record struct ViewPart(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly ViewPart Whole = new(-1, -1, 1, 1);

    /// <summary>
    /// What a box covers of a view, given what takes the box's space to the view's clip space; the whole where any of it lies behind
    /// the eye.
    /// </summary>
    public static ViewPart Covered(in Bounds bounds, in Matrix4x4 toClip)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1), toClip);
            if (clip.W <= 1e-4f) return Whole;
            var seen = new Vector2(clip.X, clip.Y) / clip.W;
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }

        return new ViewPart(MathF.Max(min.X, -1), MathF.Max(min.Y, -1), MathF.Min(max.X, 1), MathF.Min(max.Y, 1));
    }

    /// <summary>The part of the view that a rectangle of it covers.</summary>
    public static ViewPart Of(Surface part, Surface view) => new(
        (part.X - view.X) * 2f / view.Width - 1, (part.Y - view.Y) * 2f / view.Height - 1,
        (part.X + part.Width - view.X) * 2f / view.Width - 1, (part.Y + part.Height - view.Y) * 2f / view.Height - 1);

    public ViewPart Including(ViewPart other) => new(
        MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

    public ViewPart Grown(float x, float y) =>
        new(MathF.Max(MinX - x, -1), MathF.Max(MinY - y, -1), MathF.Min(MaxX + x, 1), MathF.Min(MaxY + y, 1));

    /// <summary>The whole pixels of the view that the part touches.</summary>
    public Surface In(Surface view)
    {
        var (left, bottom) = (Pixel(MinX, view.Width, MathF.Floor), Pixel(MinY, view.Height, MathF.Floor));
        var (right, top) = (Pixel(MaxX, view.Width, MathF.Ceiling), Pixel(MaxY, view.Height, MathF.Ceiling));
        return view with { X = view.X + left, Y = view.Y + bottom, Width = right - left, Height = top - bottom };

        static int Pixel(float across, int size, Func<float, float> round) =>
            Math.Clamp((int)round((across + 1) / 2 * size), 0, size);
    }

    /// <summary>What takes the clip space of the view to that of the part alone, so that culling by it drops what lies outside.</summary>
    public Matrix4x4 ToWhole()
    {
        var (width, height) = (MaxX - MinX, MaxY - MinY);
        var toWhole = Matrix4x4.Identity;
        (toWhole.M11, toWhole.M41) = (2 / width, -(MaxX + MinX) / width);
        (toWhole.M22, toWhole.M42) = (2 / height, -(MaxY + MinY) / height);
        return toWhole;
    }
}
