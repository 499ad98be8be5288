namespace Tanks.Desktop;

/// <summary>
/// A large mesh cut into runs of its triangles that lie close together, each with its box, so that a view draws only the runs in
/// it and only those under a moving shadow look up the moving map. A run is a stretch of the mesh's own order, which the drawing
/// keeps: where two triangles meet at one depth, the same one still wins.
/// </summary>
internal sealed class MeshCells
{
    /// <summary>Meshes with fewer triangles are drawn whole: the runs would cost more to sort out than they spare.</summary>
    private const int FewestTriangles = 64;

    /// <summary>The widest a run may grow along any axis, in the mesh's units.</summary>
    private const float Side = 8;

    /// <summary>How far a swaying vertex may leave its mesh's box (sway.glsl).</summary>
    private const float SwayRoom = 1;

    /// <summary>How many cells, one after another, each box of <see cref="Groups"/> holds.</summary>
    public const int GroupSize = 8;

    private MeshCells(int[] starts, int[] counts, Bounds[] boxes, bool facesOneWay)
    {
        (Starts, Counts, Boxes, Whole, FacesOneWay) = (starts, counts, boxes, boxes[0], facesOneWay);
        foreach (var box in boxes) Whole = Whole.Including(box);
        Groups = new Bounds[(boxes.Length + GroupSize - 1) / GroupSize];
        for (var cell = 0; cell < boxes.Length; cell++)
            Groups[cell / GroupSize] = cell % GroupSize == 0 ? boxes[cell] : Groups[cell / GroupSize].Including(boxes[cell]);
    }

    /// <summary>Where each run starts in the mesh's indices.</summary>
    public int[] Starts { get; }

    /// <summary>How many indices each run takes, three to a triangle.</summary>
    public int[] Counts { get; }

    /// <summary>The box round each run, in the mesh's space, with room for swaying.</summary>
    public Bounds[] Boxes { get; }

    /// <summary>
    /// The box round each <see cref="GroupSize"/> cells in a row, the last group perhaps fewer: the cells of a mesh that the view's
    /// edge cuts are tested a group at a time first, and a group that lies wholly on one side of a plane needs no test of its cells
    /// against it.
    /// </summary>
    public Bounds[] Groups { get; }

    /// <summary>The box round all of them.</summary>
    public Bounds Whole { get; }

    public int Count => Starts.Length;

    /// <summary>
    /// Whether every triangle of the mesh faces the same way along its up axis, as the ground's do: a surface with no overhang.
    /// Seen from anywhere, two of its faces that both face the eye cover one pixel only where one lies behind the other (or right
    /// at a corner that they share), so that drawn one-sided with a depth test, its triangles give the same picture in any order.
    /// </summary>
    public bool FacesOneWay { get; }

    /// <summary>
    /// The same mesh cut into cells of fewer triangles, where it is a band with straight stretches (<see cref="StraightBand"/>);
    /// null where it is not. Its runs lie in <see cref="OwnIndices"/>, which the mesh's copy holds after the mesh's own indices.
    /// </summary>
    public MeshCells? Straightened { get; private set; }

    /// <summary>Indices of the cells' own, where the mesh's do not hold their runs; null where they do.</summary>
    public int[]? OwnIndices { get; private set; }

    /// <summary>
    /// The cells that no static shadow reaches, for one static renderer of the mesh and one drawing of the map. The renderer is held
    /// weakly: the renderer's copy of the mesh keeps these cells, and must not keep the scene that drew them.
    /// </summary>
    public (WeakReference<Renderer> Owner, Matrix4x4 Place, int MapDrawing, bool[] Sunlit)? Sunlight { get; set; }

    /// <returns>Null for a mesh that is better drawn whole: too few triangles, or all of them close together.</returns>
    public static MeshCells? Of(Mesh mesh)
    {
        var size = mesh.Bounds.Size;
        if (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) <= Side) return null;
        // Cells keep their own boxes and runs of triangles, so a mesh read from a file need not hold its channels for them.
        using var channels = mesh.ReadChannels();
        var positions = channels.Positions;
        var indices = channels.Indices;
        // A mesh with triangles past its vertices is not drawn at all (see GpuMesh).
        if (indices.Length < FewestTriangles * 3 || indices.ContainsAnyExceptInRange(0, positions.Length - 1)) return null;

        var cells = Cut(positions, indices, offset: 0);
        if (cells is not null && StraightBand.Joined(channels, Side) is { } joined)
        {
            cells.Straightened = Cut(positions, joined, offset: indices.Length);
            cells.Straightened?.OwnIndices = joined;
        }

        return cells;
    }

    /// <summary>Cuts the triangles into runs, each start counted from <paramref name="offset"/> indices on.</summary>
    private static MeshCells? Cut(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices, int offset)
    {
        List<int> starts = [0];
        List<Bounds> boxes = [];
        var box = Bounds.Around([positions[indices[0]]]);
        var (up, down) = (0, 0);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            var triangle = Bounds.Around([a, b, c]);
            var rising = Vector3.Cross(b - a, c - a).Y;
            (up, down) = (up + (rising > 0 ? 1 : 0), down + (rising < 0 ? 1 : 0));
            var joined = box.Including(triangle);
            var joinedSize = joined.Size;
            if (i > starts[^1] && MathF.Max(joinedSize.X, MathF.Max(joinedSize.Y, joinedSize.Z)) > Side)
            {
                boxes.Add(box);
                starts.Add(i);
                joined = triangle;
            }

            box = joined;
        }

        boxes.Add(box);
        if (starts.Count == 1) return null;
        var counts = new int[starts.Count];
        for (var run = 0; run < counts.Length; run++)
            counts[run] = (run + 1 < starts.Count ? starts[run + 1] : indices.Length) - starts[run];
        var facesOneWay = up * 3 == indices.Length || down * 3 == indices.Length;
        return new MeshCells([.. starts.Select(start => start + offset)], counts, [.. boxes.Select(box => box.Grown(SwayRoom))],
            facesOneWay);
    }
}
