using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>Closed outlines in a plane, and the solids that stacks of them enclose.</summary>
internal static class Outlines
{
    /// <summary>With an edge, not a corner, facing each way along the second axis when the count is even.</summary>
    public static Vector2[] Circle(int sides) => [.. Enumerable.Range(0, Math.Max(sides, 3))
        .Select(i => (i + 0.5f) * MathF.Tau / Math.Max(sides, 3))
        .Select(angle => new Vector2(MathF.Sin(angle), -MathF.Cos(angle)))];

    /// <summary>A rectangle around the origin, its corners cut off by the bevel.</summary>
    public static Vector2[] Rectangle(Vector2 size, float bevel)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        return bevel <= 0
            ? [new(-x, -y), new(x, -y), new(x, y), new(-x, y)]
            : [new(-x, bevel - y), new(bevel - x, -y), new(x - bevel, -y), new(x, bevel - y),
                new(x, y - bevel), new(x - bevel, y), new(bevel - x, y), new(-x, y - bevel)];
    }

    public static Vector2[] Anticlockwise(Vector2[] outline) =>
        outline.Select((point, i) => Vector2.Cross(point, outline[(i + 1) % outline.Length])).Sum() >= 0
            ? outline
            : [.. Enumerable.Reverse(outline)];

    /// <summary>Moves every edge of an anticlockwise outline inwards.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance) => [.. outline.Select((point, i) =>
    {
        var before = Inwards(point - outline[(i + outline.Length - 1) % outline.Length]);
        var after = Inwards(outline[(i + 1) % outline.Length] - point);
        return point + (before + after) * distance / MathF.Max(1 + Vector2.Dot(before, after), 0.2f);
    })];

    public static Vector3[] AtHeight(IEnumerable<Vector2> outline, float y) =>
        [.. outline.Select(point => new Vector3(point.X, y, point.Y))];

    /// <summary>The walls between anticlockwise rings that are stacked from the bottom up, with a floor and a lid.</summary>
    public static List<Face> Loft(IReadOnlyList<Vector3[]> rings, bool capped = true)
    {
        List<Face> faces = capped ? [new Face(rings[0]), new Face(rings[^1]).Flipped()] : [];
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            for (int i = 0, next = 1; i < lower.Length; i++, next = (i + 1) % lower.Length)
                faces.Add(new Face([.. new[] { lower[i], upper[i], upper[next], lower[next] }.Distinct()]));
        }

        faces.RemoveAll(face => face.Corners.Length < 3);
        return faces;
    }

    private static Vector2 Inwards(Vector2 edge) => new Vector2(-edge.Y, edge.X).Normalized();
}
