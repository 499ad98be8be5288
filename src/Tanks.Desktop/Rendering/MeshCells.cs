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

    /// <summary>The widest a piece of a cell may grow along any axis, in the mesh's units; a larger triangle is a piece alone.</summary>
    private const float PieceSide = 4;

    /// <summary>How far a swaying vertex may leave its mesh's box (sway.glsl).</summary>
    private const float SwayRoom = 1;

    private MeshCells(
        int[] starts, int[] counts, Bounds[] boxes, int[] firstPieces, int[] pieceStarts, Bounds[] pieceBoxes, bool facesOneWay)
    {
        (Starts, Counts, Boxes, Whole, FacesOneWay) = (starts, counts, boxes, boxes[0], facesOneWay);
        (FirstPieces, PieceStarts, PieceBoxes) = (firstPieces, pieceStarts, pieceBoxes);
        foreach (var box in boxes) Whole = Whole.Including(box);
    }

    /// <summary>Where each run starts in the mesh's indices.</summary>
    public int[] Starts { get; }

    /// <summary>How many indices each run takes, three to a triangle.</summary>
    public int[] Counts { get; }

    /// <summary>The box round each run, in the mesh's space, with room for swaying.</summary>
    public Bounds[] Boxes { get; }

    /// <summary>The box round all of them.</summary>
    public Bounds Whole { get; }

    public int Count => Starts.Length;

    /// <summary>
    /// The first piece of each cell, and one past the last cell's last; none where the mesh does not face one way. A piece is a
    /// shorter stretch of a cell's triangles that lie closer together, by which a cell that needs a shadow map for some of it is
    /// drawn with the map only there.
    /// </summary>
    public int[] FirstPieces { get; }

    /// <summary>Where each piece starts in the mesh's indices; it runs to the next piece's start, or the end of the indices.</summary>
    public int[] PieceStarts { get; }

    /// <summary>The box round each piece, in the mesh's space, without room for swaying.</summary>
    public Bounds[] PieceBoxes { get; }

    /// <summary>
    /// Whether every triangle of the mesh faces the same way along its up axis, as the ground's do: a surface with no overhang.
    /// Seen from anywhere, two of its faces that both face the eye cover one pixel only where one lies behind the other (or right
    /// at a corner that they share), so that drawn one-sided with a depth test, its triangles give the same picture in any order.
    /// </summary>
    public bool FacesOneWay { get; }

    /// <summary>Where a piece ends in the mesh's indices.</summary>
    public int PieceEnd(int piece) => piece + 1 < PieceStarts.Length ? PieceStarts[piece + 1] : Starts[^1] + Counts[^1];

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

        List<int> starts = [0], firstPieces = [0], pieceStarts = [0];
        List<Bounds> boxes = [], pieceBoxes = [];
        var box = Bounds.Around([positions[indices[0]]]);
        var piece = box;
        var (up, down) = (0, 0);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var triangle = Bounds.Around([positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]]);
            var joined = box.Including(triangle);
            var joinedPiece = piece.Including(triangle);
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            var rising = Vector3.Cross(b - a, c - a).Y;
            (up, down) = (up + (rising > 0 ? 1 : 0), down + (rising < 0 ? 1 : 0));
            if (i > starts[^1] && Widest(joined) > Side)
            {
                boxes.Add(box);
                starts.Add(i);
                joined = triangle;
                firstPieces.Add(pieceStarts.Count);
            }

            if (i > pieceStarts[^1] && (starts[^1] == i || Widest(joinedPiece) > PieceSide))
            {
                pieceBoxes.Add(piece);
                pieceStarts.Add(i);
                joinedPiece = triangle;
            }

            (box, piece) = (joined, joinedPiece);
        }

        boxes.Add(box);
        pieceBoxes.Add(piece);
        firstPieces.Add(pieceStarts.Count);
        if (starts.Count == 1) return null;
        var counts = new int[starts.Count];
        for (var run = 0; run < counts.Length; run++)
            counts[run] = (run + 1 < starts.Count ? starts[run + 1] : indices.Length) - starts[run];
        // Only a surface that faces one way is drawn by its pieces (see GlRenderer.DrawByLevels); others keep none.
        var facesOneWay = up * 3 == indices.Length || down * 3 == indices.Length;
        return facesOneWay
            ? new MeshCells(
                [.. starts], counts, [.. boxes.Select(box => box.Grown(SwayRoom))], [.. firstPieces], [.. pieceStarts], [.. pieceBoxes],
                true)
            : new MeshCells([.. starts], counts, [.. boxes.Select(box => box.Grown(SwayRoom))], [], [], [], false);

        static float Widest(in Bounds box) => MathF.Max(box.Size.X, MathF.Max(box.Size.Y, box.Size.Z));
    }
}
