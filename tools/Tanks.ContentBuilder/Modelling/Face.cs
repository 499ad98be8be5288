namespace Tanks.ContentBuilder;

/// <summary>A flat polygon, clockwise as seen from the front. It may be concave.</summary>
internal sealed record Face(Vector3[] Corners, Vector2[]? Uvs = null)
{
    /// <summary>As long as twice the area.</summary>
    public Vector3 AreaNormal => Enumerable.Range(2, Corners.Length - 2)
        .Aggregate(Vector3.Zero, (sum, i) => sum + Vector3.Cross(Corners[i - 1] - Corners[0], Corners[i] - Corners[0]));

    public Face Flipped() => new([.. Enumerable.Reverse(Corners)], Uvs is null ? null : [.. Enumerable.Reverse(Uvs)]);

    public Face Moved(Func<Vector3, Vector3> move) => this with { Corners = [.. Corners.Select(move)] };

    /// <summary>A mirroring would turn the face inside out, so its corners are then reversed.</summary>
    public Face Transformed(Matrix4x4 matrix) =>
        (matrix.GetDeterminant() < 0 ? Flipped() : this).Moved(corner => Vector3.Transform(corner, matrix));

    /// <summary>Cuts the polygon into triangles by clipping ears, and leaves out those without area.</summary>
    public IEnumerable<Face> Triangles()
    {
        const float Sliver = 1e-7f;
        var normal = Vector3.Normalize(AreaNormal);
        var left = Enumerable.Range(0, Corners.Length).ToList();
        while (left.Count >= 3 && float.IsFinite(normal.X))
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            int[] picked = Around(ear);
            left.RemoveAt(ear);
            if (Turn(picked[0], picked[1], picked[2]) > Sliver)
                yield return new Face([.. picked.Select(i => Corners[i])], Uvs is null ? null : [.. picked.Select(i => Uvs[i])]);
        }

        int[] Around(int place) => [left[(place + left.Count - 1) % left.Count], left[place], left[(place + 1) % left.Count]];

        float Turn(int a, int b, int c) => Vector3.Dot(Vector3.Cross(Corners[b] - Corners[a], Corners[c] - Corners[a]), normal);

        bool IsEar(int place) => Around(place) is [var a, var b, var c] && Turn(a, b, c) > Sliver
            && !left.Any(p => p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
    }
}
