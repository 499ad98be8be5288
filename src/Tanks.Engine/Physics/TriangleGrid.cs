namespace Tanks.Engine;

/// <summary>
/// A mesh's triangles filed by the squares of a grid over the ground plane, so that an upright ray, as every ground sample is,
/// reads the short list of one square in place of walking a tree.
/// </summary>
internal sealed class TriangleGrid
{
    // A triangle is filed wherever its box, grown by this much, reaches, so that a ray along an edge finds both neighbours.
    private const float Margin = 0.01f;

    private readonly Triangle[] _triangles;
    private readonly Vector2 _origin;
    private readonly float _side;
    private readonly int _columns;
    private readonly int _rows;

    /// <summary>Where each square's entries begin in <see cref="_entries"/>; one more than there are squares.</summary>
    private readonly int[] _starts;

    private readonly int[] _entries;

    public TriangleGrid(Triangle[] triangles)
    {
        _triangles = triangles;
        if (triangles.Length == 0)
        {
            (_side, _columns, _rows, _starts, _entries) = (1, 0, 0, [0], []);
            return;
        }

        var bounds = triangles[0].Bounds;
        foreach (var triangle in triangles) bounds = bounds.Including(triangle.Bounds);
        bounds = bounds.Grown(Margin);
        _origin = new Vector2(bounds.Min.X, bounds.Min.Z);

        // About one triangle to a square.
        _side = MathF.Max(MathF.Sqrt(bounds.Size.X * bounds.Size.Z / triangles.Length), 0.1f);
        _columns = (int)(bounds.Size.X / _side) + 1;
        _rows = (int)(bounds.Size.Z / _side) + 1;

        _starts = new int[_columns * _rows + 1];
        foreach (var triangle in triangles) File(triangle, square => _starts[square + 1]++);
        for (var square = 0; square < _columns * _rows; square++) _starts[square + 1] += _starts[square];

        _entries = new int[_starts[^1]];
        var filled = _starts[..^1];
        for (var index = 0; index < triangles.Length; index++) File(triangles[index], square => _entries[filled[square]++] = index);
    }

    public ReadOnlySpan<Triangle> Triangles => _triangles;

    /// <summary>The indices of the triangles whose boxes may hold the upright line through a point.</summary>
    public ReadOnlySpan<int> Under(Vector3 point)
    {
        var (column, row) = (Cell(point.X - _origin.X), Cell(point.Z - _origin.Y));
        if (column < 0 || column >= _columns || row < 0 || row >= _rows) return [];
        int square = row * _columns + column;
        return _entries.AsSpan(_starts[square], _starts[square + 1] - _starts[square]);
    }

    private int Cell(float offset) => offset >= 0 ? (int)(offset / _side) : -1;

    private void File(in Triangle triangle, Action<int> file)
    {
        var box = triangle.Bounds.Grown(Margin);
        int left = Math.Max(Cell(box.Min.X - _origin.X), 0), right = Math.Min(Cell(box.Max.X - _origin.X), _columns - 1);
        int near = Math.Max(Cell(box.Min.Z - _origin.Y), 0), far = Math.Min(Cell(box.Max.Z - _origin.Y), _rows - 1);
        for (var row = near; row <= far; row++)
        {
            for (var column = left; column <= right; column++) file(row * _columns + column);
        }
    }
}
