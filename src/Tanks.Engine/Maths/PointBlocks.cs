namespace Tanks.Engine;

/// <summary>
/// The boxes round each <see cref="Size"/> points of a list in a row, so that a search for a point near a place can skip the runs
/// whose box lies far from it.
/// </summary>
public sealed class PointBlocks
{
    /// <summary>How many points, one after another, each box holds; the last perhaps fewer.</summary>
    public const int Size = 64;

    /// <summary>How far beyond the distance a box must lie to be skipped, in units of the world: more than its corners round by.</summary>
    private const float Room = 0.05f;

    private PointBlocks(Bounds[] boxes) => Boxes = boxes;

    /// <summary>In the points' own space.</summary>
    public Bounds[] Boxes { get; }

    public static PointBlocks Around(ReadOnlySpan<Vector3> points)
    {
        var boxes = new Bounds[(points.Length + Size - 1) / Size];
        for (var block = 0; block < boxes.Length; block++)
        {
            var start = block * Size;
            boxes[block] = Bounds.Around(points[start..Math.Min(start + Size, points.Length)]);
        }

        return new PointBlocks(boxes);
    }

    /// <summary>
    /// Whether any of the points, placed by the matrix, lies nearer to the place than the distance: the same answer as looking at
    /// every point, which is what happens without the blocks. Only a block whose box lies beyond the distance by more than the
    /// rounding of a point's place could undo is skipped.
    /// </summary>
    /// <param name="blocks">The blocks of these points, or null to look at every one.</param>
    public static bool AnyNearer(
        ReadOnlySpan<Vector3> points, PointBlocks? blocks, in Matrix4x4 toWorld, Vector3 place, float distance)
    {
        var (within, skipped) = (distance * distance, (distance + Room) * (distance + Room));
        for (var block = 0; block * Size < points.Length; block++)
        {
            if (blocks is not null)
            {
                var box = blocks.Boxes[block].Transformed(toWorld);
                if (Vector3.DistanceSquared(Vector3.Clamp(place, box.Min, box.Max), place) > skipped) continue;
            }

            var end = Math.Min((block + 1) * Size, points.Length);
            for (var i = block * Size; i < end; i++)
            {
                if (Vector3.DistanceSquared(Vector3.Transform(points[i], toWorld), place) < within) return true;
            }
        }

        return false;
    }
}
