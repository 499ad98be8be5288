namespace Tanks.ContentBuilder;

/// <summary>Cuts ground triangles along a region's border, which gives tracks crisp edges at no cost in drawing.</summary>
internal static class FacetCutter
{
    private const int Bisections = 8;
    private const float ShortestHalvedEdge = 5;

    public static (GroundTriangle Piece, bool Inside)[] Cut(GroundTriangle triangle, Region region)
    {
        var (a, b, c) = triangle;
        var (inA, inB, inC) = (Holds(region, a), Holds(region, b), Holds(region, c));
        var halves = Halve(region, a, b, c, inA, inB) ?? Halve(region, b, c, a, inB, inC) ?? Halve(region, c, a, b, inC, inA);
        if (halves is var (first, second)) return [.. Cut(first, region), .. Cut(second, region)];
        if (inA == inB && inB == inC) return [(triangle, inA)];

        // Turn the triangle so that the first corner is the one that is alone on its side.
        (a, b, c, var alone) = inB == inC ? (a, b, c, inA) : inA == inC ? (b, c, a, inB) : (c, a, b, inC);
        var (ab, ac) = alone ? (Border(region, a, b), Border(region, a, c)) : (Border(region, b, a), Border(region, c, a));
        return [(new(a, ab, ac), alone), (new(ab, b, c), !alone), (new(ab, c, ac), !alone)];
    }

    /// <summary>Splits the edge from a to b if a track passes between its ends, where the corners alone would miss it.</summary>
    private static (GroundTriangle, GroundTriangle)? Halve(Region region, Vector3 a, Vector3 b, Vector3 c, bool inA, bool inB)
    {
        var middle = (a + b) / 2;
        var isCrossed = inA == inB && Vector3.Distance(a, b) > ShortestHalvedEdge && Holds(region, middle) != inA;
        return isCrossed ? (new(a, middle, c), new(middle, b, c)) : null;
    }

    private static bool Holds(Region region, Vector3 point) => region.Contains(GroundTriangle.Plan(point));

    // Always searched from the inside out, so that the two triangles on an edge find the very same point and leave no crack.
    private static Vector3 Border(Region region, Vector3 inside, Vector3 outside)
    {
        for (var i = 0; i < Bisections; i++)
        {
            var middle = (inside + outside) / 2;
            if (Holds(region, middle)) inside = middle;
            else outside = middle;
        }

        return (inside + outside) / 2;
    }
}
