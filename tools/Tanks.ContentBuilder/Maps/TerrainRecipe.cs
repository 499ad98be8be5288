/*
 * Turns the statements of a terrain into a function for height and a colouring of facets. Each
 * height command wraps the HeightAt it finds in a new function, so later commands work on the
 * outcome of earlier ones. Colours are only recorded, and PiecesOf applies them to one facet at a
 * time: base colour, tints, paints, then a slight change of brightness. Both read whatever has
 * been recorded so far, so the commands have to run before the ground is built and coloured.
 */
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>The shape and colours of a map's ground: the commands of a "terrain" block, applied in their order.</summary>
internal sealed class TerrainRecipe
{
    /// <summary>
    /// Each takes a facet and its colour so far, and returns the new colour.
    /// </summary>
    private readonly List<Func<GroundTriangle, Color, Color>> _tints = [];
    /// <summary>
    /// Kept apart from the tints because they cut facets. They go on after all tints, even those
    /// that come later in the script.
    /// </summary>
    private readonly List<(Region Region, Color Color, float Amount)> _paints = [];
    private readonly Color _color;
    private readonly float _vary;
    private int _noises;

    public TerrainRecipe(Arguments arguments)
    {
        (Area, Cell, Horizon) = (Region.ReadArea(arguments), arguments.Number("cell", 4), arguments.Number("horizon", 500));
        if (Cell < 1 || Area.Width < Cell || Area.Height < Cell)
            throw new FormatException("cell= must be 1 or more and fit the area");
        (Seed, _color, _vary) = (arguments.Count("seed", 0), arguments.Color("color"), arguments.Number("vary", 0.025f));
        var level = arguments.Number("height", 0);
        // The flat bottom of the chain that the height commands build on.
        HeightAt = _ => level;
    }

    /// <summary>The part that tanks can stand on.</summary>
    public Rect Area { get; }

    /// <summary>The side of a facet inside the area.</summary>
    public float Cell { get; }

    /// <summary>How far the ground goes on beyond the area, only to be seen.</summary>
    public float Horizon { get; }

    public int Seed { get; }

    public Func<Vector2, float> HeightAt { get; private set; }

    public void AddNoise(Arguments arguments, Pen pen)
    {
        // The current function must be held in a local: reading the property inside the lambda
        // would make it call itself without end. The other height commands do the same.
        var (noise, weight, below) = (NextNoise(arguments), ReadWeight(arguments, pen), HeightAt);
        var (height, size, octaves) = (arguments.Number("height"), arguments.Number("size"), arguments.Count("octaves", 2));
        // Ridges rise where the noise crosses zero: 0 gives 1, 0.5 gives 0.125, and 1 or -1 gives
        // 0.
        Func<float, float> shape = arguments.Flag("ridged") ? value => MathF.Pow(1 - MathF.Abs(value), 3) : value => value;
        HeightAt = point => below(point) + height * weight(point) * shape(noise.Fractal(point / size, octaves));
    }

    public void Raise(Arguments arguments, Pen pen)
    {
        var (height, weight, below) = (arguments.Number("height"), ReadWeight(arguments, pen), HeightAt);
        HeightAt = point => below(point) + height * weight(point);
    }

    public void Flatten(Arguments arguments, Pen pen)
    {
        var (region, blend, below) = (Region.Read(arguments, pen), arguments.Number("blend", 2 * Cell), HeightAt);
        var level = arguments.Find("height")?.Number;
        // Without height=, a path takes the ground's height at the nearest point of its middle
        // line, so it is level across but follows the land along its length; other regions take
        // the height at their centre. Halfway through the blend, ground at 6 and a level of 2 give
        // 4.
        HeightAt = point => region.Weight(point, blend) is > 0 and var weight
            ? float.Lerp(below(point), level ?? below(region.CoreNear(point)), weight)
            : below(point);
    }

    /// <summary>Colours whole facets, the more the better they meet each of the conditions given.</summary>
    public void Tint(Arguments arguments, Pen pen)
    {
        var (color, amount, weight) = (arguments.Color("color"), arguments.Number("amount", 1), ReadWeight(arguments, pen));
        var (byHeight, bySlope) = (ReadRamp(arguments, "height"), ReadRamp(arguments, "slope"));
        // Takes a noise even without patches=, so adding patches to one tint leaves the default
        // seeds of later commands alone.
        var (noise, patchSize) = (NextNoise(arguments), arguments.Find("patches")?.Number);
        _tints.Add((facet, below) =>
        {
            var place = GroundTriangle.Plan(facet.Centre);
            var patch = patchSize is { } size ? Maths.InverseLerp(-0.1f, 0.45f, noise.Fractal(place / size, octaves: 2)) : 1;
            // The factors multiply, so a single 0 leaves the colour as it was: amount 0.8 with 0.5
            // for region and 0.5 for slope blends in 0.2.
            return Color.Lerp(below, color, amount * patch * weight(place) * byHeight(facet.Centre.Y) * bySlope(facet.Slope));
        });
    }

    /// <summary>Colours a region with a sharp border, for which the facets are cut.</summary>
    public void Paint(Arguments arguments, Pen pen) =>
        _paints.Add((Region.Read(arguments, pen), arguments.Color("color"), arguments.Number("amount", 1)));

    public bool IsPainted(Vector2 point) => _paints.Exists(paint => paint.Region.Contains(point));

    /// <summary>The coloured pieces into which the painted regions cut a facet.</summary>
    public List<(GroundTriangle Piece, Color Color)> PiecesOf(GroundTriangle facet)
    {
        List<(GroundTriangle Piece, Color Color)> pieces =
            [(facet, _tints.Aggregate(_color, (color, tint) => tint(facet, color)))];
        foreach (var (region, paint, amount) in _paints)
        {
            // Each paint cuts the pieces left by those before it, so where two overlap the later
            // one lies on top.
            pieces = [.. pieces.SelectMany(old => FacetCutter.Cut(old.Piece, region)
                .Select(cut => (cut.Piece, cut.Inside ? Color.Lerp(old.Color, paint, amount) : old.Color)))];
        }

        // Taken from the whole facet, so its pieces don't differ in brightness. The factor 8 tells
        // close centres apart: 10.33 and 10.67 become 82 and 85, not both 10.
        var brightness = 1 + _vary * new Noise(Seed).AtCorner((int)(facet.Centre.X * 8), (int)(facet.Centre.Z * 8));
        return pieces.ConvertAll(piece => (piece.Piece, (piece.Color * brightness).WithAlpha(1)));
    }

    /// <summary>
    /// The default is 7, 14, 21 and so on, added to a thousand times the map's seed: the third
    /// noise of seed 2 gets 2021. The count rises even when seed= is given.
    /// </summary>
    private Noise NextNoise(Arguments arguments) => new(Seed * 1000 + arguments.Count("seed", ++_noises * 7));

    private static Func<Vector2, float> ReadWeight(Arguments arguments, Pen pen)
    {
        if (Region.Find(arguments, pen) is not { } region) return _ => 1;
        // No blend means a hard border, with a weight of either 1 or 0.
        var blend = arguments.Number("blend", 0);
        return point => region.Weight(point, blend);
    }

    private static Func<float, float> ReadRamp(Arguments arguments, string name)
    {
        if (!arguments.Has(name)) return _ => 1;
        var ends = arguments.Pair(name);
        // Rises from 0 at the first end to 1 at the second. Ends given in reverse make it fall:
        // with 10 and 2, a value of 6 gives 0.5 and 2 gives 1.
        return value => Maths.InverseLerp(ends.X, ends.Y, value);
    }
}
