/*
 * Loads the shipped map and compares the server's data about it with the colliders and nodes in
 * the client's scene. The helpers at the end probe the scene from above with rays and spheres that
 * meet only the obstacle layer, and the tests set the results against the server's waypoints,
 * spawns and cover. The probes need a running battle, because without one there is no scene to
 * hit.
 */
using Tanks.LocalServer;

namespace Tanks.Client.Tests.World;

/// <summary>The server knows the battle map only from a file of its own, which must agree with what the client loads.</summary>
public sealed class ValleyTests
{
    /// <summary>Half the width of the widest tank, and room to swerve.</summary>
    private const float Clearance = 3.5f;

    private static BattleMap Map => GameData.Shipped.Maps[Battle.MapId];

    private static int Obstacles => 1 << LayerHelper.SceneObjLayer;

    [Fact]
    public void No_road_of_the_bots_and_no_way_out_of_a_camp_touches_an_obstacle()
    {
        using var battle = Battle.Start(shippedMap: true);
        // Every waypoint is paired with each of its neighbours, and below every spawn with the
        // waypoint nearest to it, so both kinds of way can go through the same check.
        var roads = Map.Waypoints.SelectMany(from => from.Neighbours, (from, to) => (from.Name, From: from.Position, To: to));
        var exits = Map.Spawns.SelectMany(camp => camp)
            .Select(spawn => (Name: "spawn", From: spawn.Position, To: Map.Nearest(spawn.Position)));

        var blocked = roads.Concat(exits).Where(way => IsBlocked(way.From, way.To.Position));

        // Comparing with an empty string makes a failure list every blocked way by the names of
        // its ends. The lazy query runs here, while the battle is still open.
        Assert.Equal("", string.Join(' ', blocked.Select(way => $"{way.Name}-{way.To.Name}")));
    }

    [Fact]
    public void The_cover_that_the_server_knows_is_the_cover_that_stands_on_the_map()
    {
        using var battle = Battle.Start(shippedMap: true);
        var wrong = new List<Vector2>();
        for (var x = 0; x < Map.Size.X; x += 2)
        {
            for (var y = 0; y < Map.Size.Y; y += 2)
            {
                // The map's points use the scene's x and z, and the map reaches from zero towards
                // negative z.
                var point = new Vector2(x, -y);
                // Both ends are the same point, so this asks about a spot and not a path. The
                // negative margin shrinks the cover and the positive one below widens it, which
                // leaves a band around each edge where neither rule applies.
                var isDeepInCover = !Map.IsClear(point, point, margin: -0.5f);
                var isNearCover = !Map.IsClear(point, point, margin: 1);
                var height = ObstacleHeightAt(point);
                // Deep in known cover something must stand. Away from it nothing may that is both
                // higher than 3 and broad, so a rock 2 high or a lone trunk passes.
                if (isDeepInCover ? height == 0 : !isNearCover && height > 3 && IsBroad(point)) wrong.Add(point);
            }
        }

        Assert.Empty(wrong);

        // Wider than a trunk or a wall.
        static bool IsBroad(Vector2 point) =>
            new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY }
                .All(step => ObstacleHeightAt(point + step) > 0);
    }

    [Fact]
    public void Breakables_stand_unrotated_and_each_kind_gives_way_to_a_tank()
    {
        using var battle = Battle.Start(shippedMap: true);
        var breakables = Scenes.Find(SceneObjSys.mSceneObjPath)!.Children;

        Assert.NotEmpty(breakables);
        Assert.All(breakables, node => Assert.Equal(Quaternion.Identity, node.Rotation));
        // The list is made before the first tank is placed, because a breakable may leave the
        // scene while the loop runs.
        foreach (var node in breakables.DistinctBy(node => node.Name).ToList())
        {
            // SetPos takes y to the south, the opposite of the scene's z, hence the sign.
            battle.Tank.SetPos(new Vector2(node.Position.X + 1, -node.Position.Z));
            battle.Run(2.5f);
            // An Up.Y below 0.3 means a tilt of more than about 72 degrees.
            Assert.True(!node.IsAlive() || node.Up.Y < 0.3f, $"{node.Name} still stands.");
        }

        Assert.Empty(battle.Client.Errors);
    }

    [Fact]
    public void The_border_is_drawn_the_water_flows_and_the_reeds_sway()
    {
        using var battle = Battle.Start(shippedMap: true);
        var scenery = Scenes.Find("SceneRoot")!;
        var water = scenery.GetInChildren<SeaWave>()!;
        var material = water.Node.Get<Renderer>()!.Material!;
        var before = material.GetTextureOffset("_MainTex");

        battle.Run(1);

        // The run lasts one second, so the texture must have moved by just its speed per second.
        Assert.Equal(water.XspeedA, material.GetTextureOffset("_MainTex").X - before.X, 0.001f);
        Assert.Equal(0.7f, scenery.GetInChildren<GrassTransform>()!.render!.Material!.GetFloat("_WaveSpd"));
        var strips = Scenes.Find("MapSide_Valley")!.GetAllInChildren<MapSideMeshMono>();
        Assert.NotEmpty(strips);
        Assert.All(strips, strip => Assert.InRange(strip.Node.Get<Renderer>()!.Bounds.Max.Y, 0, 100));
    }

    private static bool IsBlocked(Vector2 from, Vector2 to)
    {
        // One more than the whole distance keeps the samples less than 1 apart and the divisor
        // above zero: 10.4 gives 11 steps and 12 points, and two equal ends give 1 step.
        var steps = (int)Vector2.Distance(from, to) + 1;
        return Enumerable.Range(0, steps + 1).Select(step => Above(Vector2.Lerp(from, to, step / (float)steps)))
            .Any(point => Physics.SphereCast(point, Clearance, -Vectors.Up, out _, point.Y, Obstacles));
    }

    /// <summary>
    /// The ray finds the top of the obstacle, and the ground is then looked up under that point.
    /// Where either is missing the height is 0, as it is for a top below the ground.
    /// </summary>
    private static float ObstacleHeightAt(Vector2 point) =>
        Physics.Raycast(Above(point), -Vectors.Up, out var top, mask: Obstacles) && Ground.Under(top.Point, out var ground)
            ? MathF.Max(top.Point.Y - ground.Point.Y, 0)
            : 0;

    private static Vector3 Above(Vector2 point) => new(point.X, 100, point.Y);
}
