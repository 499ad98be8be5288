/*
 * Checks the shipped maps for what the bots need: full spawn lists, a connected network of roads,
 * and room for a hull on each road, spawn and flag. A second theory tests the turned rectangle
 * that blocks a line, with numbers small enough to check by hand.
 */
using System.Numerics;
using Tanks.LocalServer;

namespace Tanks.Tools.Tests.Server;

public class MapTests
{
    public static TheoryData<ushort> Maps => [.. GameData.Shipped.Maps.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Bots_can_drive_everywhere_on_a_shipped_map(ushort id)
    {
        var map = GameData.Shipped.Maps[id];
        Assert.All(map.Spawns, camp => Assert.Equal(new MatchRules().TeamSize, camp.Length));
        Assert.Equal(2, map.Spawns.Length);
        foreach (var waypoint in map.Waypoints)
        {
            // Roads cost 1 each, as just the existence of a route matters. The route from the
            // first waypoint to itself must not be empty either.
            Assert.True(map.Waypoints[0].RouteTo(waypoint, _ => 1).Count > 0, $"No road leads to {waypoint.Name}.");
            foreach (var next in waypoint.Neighbours)
                Assert.True(map.IsClear(waypoint.Position, next.Position, BotDriver.HullRadius),
                    $"{waypoint.Name}-{next.Name} is blocked.");
        }
        foreach (var place in map.Spawns.SelectMany(camp => camp).Select(spawn => spawn.Position).Append(map.Flag))
        {
            // Free returning the same point means that the hull fits there and need not be
            // shifted.
            Assert.Equal(place, map.Free(place, BotDriver.HullRadius));
            Assert.True(map.IsClear(place, map.Nearest(place).Position), $"{place} is walled in.");
        }
    }

    [Theory]
    [InlineData(0, 4, false)]
    [InlineData(0, 0.5f, true)]
    [InlineData(90, 4, true)]
    [InlineData(90, 6, false)]
    public void A_wall_blocks_by_its_yaw(float yaw, float z, bool blocks)
    {
        // The wall reaches 5 to either side along its length and 1 across. At yaw 0 it therefore
        // blocks z = 0.5 but not 4; turned by 90 degrees it blocks 4 but not 6.
        var wall = new Cover(Vector2.Zero, new Vector2(10, 2), yaw);
        Assert.Equal(blocks, wall.Blocks(new Vector2(-20, z), new Vector2(20, z)));
        // This line stops at x = -6, short of the wall's end at -5, so it is free at either yaw.
        Assert.False(wall.Blocks(new Vector2(-20, z), new Vector2(-6, z)));
    }
}
