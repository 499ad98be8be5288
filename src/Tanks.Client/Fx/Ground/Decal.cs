namespace Tanks.Client.Fx;

/// <summary>
/// Projects its material along its forward axis onto the terrain colliders of one object. The projection fills a unit cube
/// around the node, so the node's scale is the size of the mark.
/// </summary>
public sealed class Decal : Component
{
    private const int Cells = 8;
    private const int Row = Cells + 1;

    public Material? Material;
    public SceneObject? Affected;

    /// <summary>How far off the surface the mark lies.</summary>
    public float Lift;

    private readonly Mesh mesh = new();

    /// <summary>Room for the triangles of the decal being laid, which the mesh copies.</summary>
    private static readonly List<int> Indices = [];

    static Decal() => EngineLoop.Stopped += () => Count = 0;

    /// <summary>How many decals have been generated.</summary>
    public static int Count { get; internal set; }

    /// <summary>Lays the mark where the node is now. A new decal does so by itself before its first frame.</summary>
    public void Project()
    {
        Span<Vector3> positions = stackalloc Vector3[Row * Row];
        Span<Vector2> uvs = stackalloc Vector2[Row * Row];
        Span<bool> landed = stackalloc bool[Row * Row];
        for (int i = 0; i < positions.Length; i++)
        {
            uvs[i] = new Vector2(i % Row, i / Row) / Cells;
            landed[i] = Land(uvs[i], out positions[i]);
        }

        var indices = Indices;
        indices.Clear();
        for (int cell = 0; cell < Cells * Cells; cell++)
        {
            int low = cell / Cells * Row + cell % Cells, high = low + Row;
            if (landed[low] && landed[low + 1] && landed[high] && landed[high + 1])
            {
                indices.AddRange(low, high, high + 1, low, high + 1, low + 1);
            }
        }

        var renderer = Node.GetOrAdd<MeshRenderer>();
        renderer.WorldSpace = true;
        renderer.Material = Material;
        renderer.Mesh = mesh;
        mesh.SetPositions(positions);
        mesh.SetUvs(uvs);
        mesh.SetIndices(indices);
    }

    protected override void Start() => Project();

    protected override void OnDestroy() => mesh.Destroy();

    private bool Land(Vector2 uv, out Vector3 point)
    {
        point = Vector3.Transform(new Vector3(uv, 0) - new Vector3(0.5f), Node.LocalToWorld);
        float depth = Vector3.TransformNormal(Vector3.UnitZ, Node.LocalToWorld).Length();
        if (!Physics.Raycast(new Ray(point, Node.Forward), out var hit, depth, LayerHelper.TerrainColLayer)) return false;
        point = hit.Point + hit.Normal * Lift;
        return Affected is not null && hit.Node.IsWithin(Affected);
    }
}
