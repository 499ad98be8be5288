/*
 * Compares two ways of asking whether a point of a mesh lies within a distance of a place: with
 * the blocks built round the points, and with null in their stead. Both must agree for random
 * meshes, transforms and places, and tallies prove that the cases were varied enough to mean
 * something.
 */
namespace Tanks.Engine.Tests;

public sealed class PointBlocksTests
{
    [Fact]
    public void A_search_by_blocks_finds_a_point_near_a_place_exactly_where_looking_at_every_point_does()
    {
        // The fixed seed gives the same cases in each run; Spread draws from it too, so adding or
        // moving a call changes all that follow.
        var random = new Random(11);
        var (found, missed, skipped) = (0, 0, 0);
        for (var mesh = 0; mesh < 40; mesh++)
        {
            // A ground's worth of points in rows, as a large mesh keeps them, placed somewhere in the world.
            var points = new Vector3[300 + random.Next(400)];
            for (var i = 0; i < points.Length; i++) points[i] = new Vector3(i % 20 * 4, Spread(2), i / 20 * 4) + new Vector3(Spread(1));
            var toWorld = Matrix4x4.CreateScale(0.5f + random.NextSingle()) * Matrix4x4.CreateRotationY(Spread(6))
                * Matrix4x4.CreateTranslation(Spread(200), Spread(10), Spread(200));
            var blocks = PointBlocks.Around(points);
            for (var search = 0; search < 50; search++)
            {
                // Some of the places lie right at the distance from a point, where rounding decides.
                var near = Vector3.Transform(points[random.Next(points.Length)], toWorld);
                var distance = 10 + random.NextSingle() * 40;
                var place = search % 2 == 0
                    ? near + Vector3.Normalize(new Vector3(Spread(1), Spread(1), Spread(1))) * distance
                    : near + new Vector3(Spread(200), Spread(20), Spread(200));
                var expected = PointBlocks.AnyNearer(points, null, toWorld, place, distance);
                Assert.Equal(expected, PointBlocks.AnyNearer(points, blocks, toWorld, place, distance));
                (found, missed) = (found + (expected ? 1 : 0), missed + (expected ? 0 : 1));
                // Counts a search if at least one box, grown by the distance, does not hold the
                // place, so that its points could be passed over.
                skipped += blocks.Boxes.Count(box => !box.Transformed(toWorld).Grown(distance).Contains(place)) > 0 ? 1 : 0;
            }
        }

        // Guards against a hollow pass: of the 40 * 50 = 2000 searches, enough must find, miss and
        // have a block to skip.
        Assert.True(found > 200 && missed > 200 && skipped > 1000, $"{found}, {missed}, {skipped}");

        float Spread(float size) => (random.NextSingle() - 0.5f) * size;
    }
}
