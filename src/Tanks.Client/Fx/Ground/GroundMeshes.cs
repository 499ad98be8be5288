namespace Tanks.Client.Fx;

/// <summary>What the meshes that are laid on the terrain share.</summary>
internal static class GroundMeshes
{
    public const string DecalShader = "TK_Shader/Decal";

    /// <summary>Drops the point at an offset from the origin onto the terrain. Off the terrain it stays in the air.</summary>
    /// <returns>The point on the ground, lifted, as an offset from the origin.</returns>
    public static Vector3 Drop(Vector3 origin, Vector3 offset, float startHeight, float reach, float lift)
    {
        var point = origin + offset + Vector3.UnitY * startHeight;
        if (Physics.Raycast(new Ray(point, Vectors.Down), out var hit, reach, LayerHelper.TerrainColLayer))
        {
            point.Y = hit.Point.Y + lift;
        }

        return point - origin;
    }

    /// <summary>Fills the mesh with a band through pairs of points: v is 0 and 1 across it, and u runs along it.</summary>
    public static void BuildBand(Mesh mesh, int pairs, float uAtEnd, Func<int, (Vector3 First, Vector3 Second)> pairAt)
    {
        List<Vector3> positions = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        for (int k = 0; k < pairs; k++)
        {
            var (first, second) = pairAt(k);
            float u = uAtEnd * k / (pairs - 1);
            int c = 2 * k;
            positions.AddRange(first, second);
            uvs.AddRange(new Vector2(u, 0), new Vector2(u, 1));
            if (k < pairs - 1) indices.AddRange(c, c + 1, c + 3, c + 3, c + 2, c);
        }

        mesh.Clear();
        mesh.SetPositions(positions);
        mesh.SetUvs(uvs);
        mesh.SetIndices(indices);
    }
}
