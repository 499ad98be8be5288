namespace Tanks.Desktop;

/// <summary>
/// A band of quads through pairs of points, quad k the triangles (2k, 2k+1, 2k+3) and (2k+3, 2k+2, 2k), as the marks laid along a
/// map's border are. Where the ground under it is flat, many quads in a row lie in one plane, their pairs in line, and such a
/// stretch drawn as one quad over the same vertices gives the same picture for far fewer triangles: a point of it has the same
/// place and the same uv either way. Only what a shader works out at the vertices other than by their place and uv is spread over
/// the longer stretch, as the haze is over the marks (common.glsl): within a stretch 8 units long that moves a pixel by less than
/// a level of colour.
/// </summary>
internal static class StraightBand
{
    /// <summary>How far a pair may lie off the line of a stretch, in the mesh's units and in uv, and still be drawn within it.</summary>
    private const float Room = 1e-4f;

    /// <returns>
    /// The band's indices with each straight stretch as one quad, none wider than <paramref name="widest"/> along any axis; null
    /// for a mesh that is not such a band, that carries normals or colours (which the quads are not tested for), or that has no
    /// stretch to join.
    /// </returns>
    public static int[]? Joined(in MeshChannels channels, float widest)
    {
        var positions = channels.Positions;
        var uvs = channels.Uvs;
        var indices = channels.Indices;
        var quads = indices.Length / 6;
        if (quads < 2 || indices.Length % 6 != 0 || positions.Length != 2 * quads + 2) return null;
        if (!channels.Normals.IsEmpty || !channels.Colors.IsEmpty || !channels.StoredColors.IsEmpty) return null;
        if (!uvs.IsEmpty && uvs.Length != positions.Length) return null;
        for (var k = 0; k < quads; k++)
        {
            var (at, c) = (6 * k, 2 * k);
            if (indices[at] != c || indices[at + 1] != c + 1 || indices[at + 2] != c + 3 || indices[at + 3] != c + 3
                || indices[at + 4] != c + 2 || indices[at + 5] != c)
                return null;
        }

        List<int> joined = [];
        for (var first = 0; first < quads;)
        {
            // The stretch runs from pair first to pair last.
            var last = first + 1;
            while (last < quads && Holds(positions, uvs, first, last + 1, widest)) last++;
            var (c, e) = (2 * first, 2 * last);
            joined.AddRange(c, c + 1, e + 1, e + 1, e, c);
            first = last;
        }

        return joined.Count < indices.Length ? [.. joined] : null;
    }

    /// <summary>
    /// Whether the pairs between the first and the last lie on the lines between theirs, evenly spaced, in place and uv, and the
    /// two lines in one plane.
    /// </summary>
    private static bool Holds(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector2> uvs, int first, int last, float widest)
    {
        var (c, e) = (2 * first, 2 * last);
        var box = Bounds.Around([positions[c], positions[c + 1], positions[e], positions[e + 1]]).Size;
        if (MathF.Max(box.X, MathF.Max(box.Y, box.Z)) > widest) return false;

        // Both lines in one plane, so that the quad's two triangles lie where the stretch's did, and meet what stands in it alike.
        var across = Vector3.Cross(positions[c + 1] - positions[c], positions[e] - positions[c]);
        if (MathF.Abs(Vector3.Dot(positions[e + 1] - positions[c], across)) > Room * across.Length()) return false;
        for (var pair = first + 1; pair < last; pair++)
        {
            var t = (pair - first) / (float)(last - first);
            for (var side = 0; side < 2; side++)
            {
                var (from, to, at) = (c + side, e + side, 2 * pair + side);
                if (Vector3.DistanceSquared(Vector3.Lerp(positions[from], positions[to], t), positions[at]) > Room * Room) return false;
                if (!uvs.IsEmpty && Vector2.DistanceSquared(Vector2.Lerp(uvs[from], uvs[to], t), uvs[at]) > Room * Room) return false;
            }
        }

        return true;
    }
}
