using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>
/// A part of the map's plane (x, z): a disc, a rectangle, a strip along a path or a polygon, or all that lies outside one.
/// </summary>
internal sealed class Region
{
    /// <summary>The length of the waves that rough= puts into a border, in world units.</summary>
    private const float RoughScale = 11;

    private const int PathRoundings = 2;

    private static readonly string[] Kinds = ["at", "path", "area", "outline"];

    private static readonly float[] Quarters = [0.25f, 0.75f];

    // Every kind is a chain of points with a margin around it; a closed chain also has an inside.
    private readonly Vector2[] _points;
    private readonly bool _closed;
    private readonly bool _outside;
    private readonly float _margin;
    private readonly float _rough;
    private readonly Rect _around;

    private Region(Arguments arguments, Pen pen)
    {
        if (arguments.Has("at")) (_points, _margin) = ([arguments.Pair("at"), arguments.Pair("at")], arguments.Number("r", 0));
        else if (arguments.Has("path")) (_points, _margin, IsPath) = (ReadPath(arguments), arguments.Number("width") / 2, true);
        else
        {
            var corners = arguments.Has("area") ? CornersOf(ReadArea(arguments)) : arguments.Pairs("outline", atLeast: 3);
            (_points, _closed) = ([.. corners, corners[0]], true);
        }

        _points = Array.ConvertAll(_points, pen.OnMap);
        _margin += arguments.Number("grow", 0);
        (_rough, _outside) = (arguments.Number("rough", 0), arguments.Flag("outside"));
        var reach = new Vector2(_margin + _rough);
        _around = Rect.FromMinMax(_points.Aggregate(Vector2.Min) - reach, _points.Aggregate(Vector2.Max) + reach);
    }

    public bool IsPath { get; }

    /// <summary>The rectangle around the region; null if it has no end.</summary>
    public Rect? Extent => _outside ? null : _around;

    /// <summary>Null if the statement names none.</summary>
    public static Region? Find(Arguments arguments, Pen pen) => Kinds.Any(arguments.Has) ? new Region(arguments, pen) : null;

    public static Region Read(Arguments arguments, Pen pen) =>
        Find(arguments, pen) ?? throw new FormatException("at=, area=, path= or outline= is missing");

    public static Rect ReadArea(Arguments arguments)
    {
        var corners = arguments.Pairs("area", atLeast: 2);
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>The points of path=, its bends rounded by cutting their corners unless it is "straight".</summary>
    public static Vector2[] ReadPath(Arguments arguments)
    {
        var path = arguments.Pairs("path", atLeast: 2);
        for (var round = arguments.Flag("straight") ? 0 : PathRoundings; round > 0; round--)
        {
            Vector2[] cuts =
                [.. path.Zip(path[1..]).SelectMany(_ => Quarters, (leg, t) => Vector2.Lerp(leg.First, leg.Second, t))];
            path = [path[0], .. cuts[1..^1], path[^1]];
        }

        return path;
    }

    public static Vector2 NearestOnLine(Vector2 from, Vector2 to, Vector2 point) =>
        from == to
            ? from
            : Vector2.Lerp(from, to, Maths.Clamp01(Vector2.Dot(point - from, to - from) / (to - from).LengthSquared()));

    public bool Contains(Vector2 point) => (_around.Contains(point) && Distance(point) <= 0) != _outside;

    /// <summary>1 inside, falling smoothly to 0 over a distance beyond the border; the other way round for an outside.</summary>
    public float Weight(Vector2 point, float blend)
    {
        if (blend <= 0) return Contains(point) ? 1 : 0;
        var isFar = Vector2.Distance(point, Vector2.Clamp(point, _around.Min, _around.Max)) > blend;
        var away = isFar ? 1 : Maths.Clamp01(Distance(point) / blend);
        var share = _outside ? away : 1 - away;
        return share * share * (3 - 2 * share);
    }

    /// <summary>For a path, the nearest point of its middle line; for any other region, its centre.</summary>
    public Vector2 CoreNear(Vector2 point) => IsPath ? NearestOnChain(point) : _around.Center;

    private static Vector2[] CornersOf(Rect area) => [area.Min, new(area.XMax, area.Y), area.Max, new(area.X, area.YMax)];

    /// <summary>From the border; negative within it.</summary>
    private float Distance(Vector2 point)
    {
        var distance = Vector2.Distance(point, NearestOnChain(point)) * (_closed && Encloses(point) ? -1 : 1) - _margin;
        if (_rough > 0) distance += new Noise(seed: 5).Fractal(point / RoughScale, octaves: 2) * _rough;
        return distance;
    }

    private Vector2 NearestOnChain(Vector2 point)
    {
        var (nearest, least) = (_points[0], float.MaxValue);
        for (var i = 1; i < _points.Length; i++)
        {
            var onEdge = NearestOnLine(_points[i - 1], _points[i], point);
            if (Vector2.DistanceSquared(point, onEdge) is var squared && squared < least) (nearest, least) = (onEdge, squared);
        }

        return nearest;
    }

    private bool Encloses(Vector2 point)
    {
        var inside = false;
        for (var i = 1; i < _points.Length; i++)
        {
            var (a, b) = (_points[i - 1], _points[i]);
            if (a.Y > point.Y != b.Y > point.Y) inside ^= point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
        }

        return inside;
    }
}
