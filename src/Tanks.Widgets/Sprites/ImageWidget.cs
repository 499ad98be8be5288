namespace Tanks.Widgets;

/// <summary>How a partly filled image grows: rightwards, upwards, or clockwise from the top.</summary>
public enum FillKind { Horizontal, Vertical, Radial }

/// <summary>A stretch of a texture. Sizes and borders (left, bottom, right, top) are in units of the interface.</summary>
public readonly record struct ImageRegion(Texture Texture, Rect Uv, Vector2 Size, Vector4 Border = default);

/// <summary>A widget that shows a stretch of a texture, whole or partly filled.</summary>
public abstract class ImageWidget : Widget
{
    private FillKind _fill;
    private float _fillAmount = 1;
    private bool _invertFill;
    private bool _sliced = true;

    [Authored] public FillKind Fill { get => _fill; set => SetLook(ref _fill, value); }

    /// <summary>From 0 to 1.</summary>
    [Authored]
    public float FillAmount
    {
        get => _fillAmount;
        set => SetLook(ref _fillAmount, float.IsNaN(value) ? 0 : Maths.Clamp01(value));
    }

    /// <summary>Fills leftwards, downwards or anticlockwise instead.</summary>
    [Authored] public bool InvertFill { get => _invertFill; set => SetLook(ref _invertFill, value); }

    /// <summary>Whether the image's border, if it has one, keeps its size while the middle stretches.</summary>
    [Authored] public bool Sliced { get => _sliced; set => SetLook(ref _sliced, value); }

    /// <summary>
    /// Whether images are drawn only over the part of their picture that can show, which gives the same picture for less; off,
    /// each is drawn as its whole quad.
    /// </summary>
    public static bool DrawsOnlyWhatShows { get; set; } = true;

    /// <summary>
    /// Whether an image that lies at exactly half its picture's size on whole window pixels reads a copy of the picture at half
    /// its size without smoothing, which gives the same picture for a quarter of the reading; off, every image reads its picture.
    /// </summary>
    public static bool ReadsHalfSizeCopies { get; set; } = true;

    /// <summary>
    /// Whether an image reads the copy of its picture at half size also where it is stretched along an axis along which its
    /// stretch of the picture is even (<see cref="Outlines.EvenAxes"/>), as a plate's plain middle and sides are: every sample
    /// there gives the same colour, smoothed or not, at any size. Off, only images at half size along both axes read copies.
    /// </summary>
    public static bool ReadsCopiesWhereEven { get; set; } = true;

    /// <summary>What is shown, as of the last measuring.</summary>
    private protected ImageRegion? Region { get; private set; }

    private protected abstract ImageRegion? FindRegion();

    private protected override Vector2 Measure(Vector2 asked)
    {
        Region = FindRegion();
        return FilledIn(asked, Region?.Size ?? Vector2.Zero);
    }

    private protected override int PaintVersion(Painter painter) =>
        painter.Version * 8 + (DrawsOnlyWhatShows ? 1 : 0) + (ReadsHalfSizeCopies ? 2 : 0) + (ReadsCopiesWhereEven ? 4 : 0);

    private protected override void Paint(Painter painter, Rect rect, Color color)
    {
        if (Region is not { } region || _fillAmount <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var (min, max) = (painter.Snap(rect.Min), painter.Snap(rect.Max));
        if (painter.IsAligned) max = Vector2.Max(max, min + Vector2.One / painter.Density);
        rect = Rect.FromMinMax(min, max);

        var sliced = _sliced && region.Border != Vector4.Zero && !(_fill == FillKind.Radial && _fillAmount < 1);
        Span<Vector2> at = stackalloc Vector2[4], uv = stackalloc Vector2[4];
        if (sliced) SliceLines(painter, rect, region, at, uv);
        var halved = ReadsHalfSizeCopies && HalfSizeCopies.CanHalve(region.Texture) && (sliced
            ? AllCellsReadCopies(painter, at, uv, region.Texture)
            : ReadsCopy(painter, rect, region.Uv, region.Texture));
        painter.Use(halved ? HalfSizeCopies.Of(region.Texture) : region.Texture);

        if (_fill == FillKind.Radial && _fillAmount < 1) PaintWedge(painter, rect, region.Uv, color);
        else if (sliced) PaintSlices(painter, at, uv, region.Texture, color, FilledPart(rect));
        else Quad(painter, rect, region.Texture, region.Uv, color, FilledPart(rect));
    }

    private static void Quad(Painter painter, Rect rect, Texture texture, Rect uv, Color color, Rect window)
    {
        if (DrawsOnlyWhatShows && Outlines.Of(texture, uv) is { } outline) painter.Quad(rect, uv, color, window, outline);
        else painter.Quad(rect, uv, color, window);
    }

    private Rect FilledPart(Rect rect)
    {
        var share = _fill == FillKind.Vertical ? new Vector2(1, _fillAmount) : new Vector2(_fillAmount, 1);
        return _invertFill ? Rect.FromMinMax(rect.At(Vector2.One - share), rect.Max) : Rect.FromMinMax(rect.Min, rect.At(share));
    }

    /// <summary>Where the lines between a sliced image's cells lie, in the rectangle and in the texture, from the bottom left.</summary>
    private static void SliceLines(Painter painter, Rect rect, ImageRegion region, Span<Vector2> at, Span<Vector2> uv)
    {
        var (near, far) = (region.Border.AsVector2(), new Vector2(region.Border.Z, region.Border.W));

        // In a rectangle smaller than its borders the corners shrink, and stay round.
        var room = rect.Size / Vector2.Max(near + far, rect.Size);
        float squeeze = MathF.Min(room.X, room.Y);
        (at[0], at[1], at[2], at[3]) =
            (rect.Min, painter.Snap(rect.Min + near * squeeze), painter.Snap(rect.Max - far * squeeze), rect.Max);
        (uv[0], uv[1], uv[2], uv[3]) =
            (region.Uv.Min, region.Uv.At(near / region.Size), region.Uv.At(Vector2.One - far / region.Size), region.Uv.Max);
    }

    private static void PaintSlices(
        Painter painter, ReadOnlySpan<Vector2> at, ReadOnlySpan<Vector2> uv, Texture texture, Color color, Rect window)
    {
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                Quad(painter, Cell(at, column, row), texture, Cell(uv, column, row), color, window);
        }
    }

    // A cell that is not drawn, having no area, may lie as it will.
    private static bool AllCellsReadCopies(Painter painter, ReadOnlySpan<Vector2> at, ReadOnlySpan<Vector2> uv, Texture texture)
    {
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var cell = Cell(at, column, row);
                if (cell.Width > 0 && cell.Height > 0 && !ReadsCopy(painter, cell, Cell(uv, column, row), texture)) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether a stretch of a picture drawn over a rectangle gives the same colours read from the picture's copy at half size
    /// without smoothing: along each axis it lies at half size on whole pixels, or the picture is even along it there.
    /// </summary>
    private static bool ReadsCopy(Painter painter, Rect rect, Rect uv, Texture texture)
    {
        var (halfAcross, halfUp) = painter.HalfSizeAxes(rect, uv, texture);
        if ((halfAcross && halfUp) || !ReadsCopiesWhereEven) return halfAcross && halfUp;
        var (evenAcross, evenUp) = Outlines.EvenAxes(texture, uv);
        return (halfAcross || evenAcross) && (halfUp || evenUp);
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.FromMinMax(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));

    // A fan from the centre, with a new triangle at each corner that the sweep passes.
    private void PaintWedge(Painter painter, Rect rect, Rect uv, Color color)
    {
        float sweep = 360 * _fillAmount;
        var centre = new Vertex(rect.Center, uv.Center, color);
        for (float from = 0, corner = 45; from < sweep; from = corner, corner += 90)
        {
            painter.Polygon([centre, OnEdge(from), OnEdge(MathF.Min(corner, sweep))]);
        }

        Vertex OnEdge(float degrees)
        {
            var (x, y) = MathF.SinCos((_invertFill ? -degrees : degrees) * Maths.Deg2Rad);
            var fraction = new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) / 2 + new Vector2(0.5f);
            return new Vertex(rect.At(fraction), uv.At(fraction), color);
        }
    }
}
