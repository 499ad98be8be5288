/*
 * Checks ray and sphere casts and the contacts between colliders against shapes whose surfaces are
 * known: boxes two units wide and a wavy terrain mesh. The cast tests query directly after placing
 * or changing colliders, without stepping, so a cast must see each change at once. The contact
 * tests do step the engine, since a Probe on the moving node learns of contacts through its
 * callbacks.
 */
namespace Tanks.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_downward_ray_hits_the_terrain_at_every_vertex_and_along_every_edge()
    {
        var ground = AddTerrain();
        var corners = Array.ConvertAll(ground.Mesh!.Positions.ToArray(), ground.Node.TransformPoint);
        var indices = ground.Mesh.Indices;
        for (var i = 0; i < indices.Length; i++)
        {
            foreach (var along in (float[])[0, 0.3f, 0.5f])
            {
                // Takes the edge from this corner to the next of the same triangle, wrapping at
                // the third: index 5 pairs with 3 + 6 % 3 = 3. Rays exactly on a shared edge must
                // not slip between the two triangles.
                var point = Vector3.Lerp(corners[indices[i]], corners[indices[i - i % 3 + (i + 1) % 3]], along);
                Assert.True(Physics.Raycast(point with { Y = 200 }, Vectors.Down, out var hit, 500), $"Missed {point}.");
                Near.Equal(point, hit.Point, 0.01f);
            }
        }
    }

    [Fact]
    public void An_upright_ray_beside_the_terrain_or_from_below_it_misses_and_one_above_a_second_sheet_meets_the_upper()
    {
        var ground = AddTerrain();
        var (min, max) = (ground.Bounds.Min, ground.Bounds.Max);
        // Each place is only 0.1 outside the bounds, so a cast that was loose at the rim would
        // meet the terrain.
        foreach (var beside in (Vector3[])[new(min.X - 0.1f, 0, min.Z + 5), new(max.X + 0.1f, 0, max.Z - 5), new(min.X + 5, 0, max.Z + 0.1f)])
            Assert.False(Physics.Raycast(beside with { Y = 200 }, Vectors.Down, out _, 500), $"Met the terrain beside it at {beside}.");
        // The terrain stands above this start, but its triangles are met only from their upper
        // side.
        Assert.False(Physics.Raycast(new Vector3(250, -50, -250), Vectors.Up, out _, 500));

        var upper = AddTerrain();
        // Both sheets now lie under the same ray, 20 apart, and the nearer must win.
        upper.Node.Position += new Vector3(0, 20, 0);
        Assert.True(Physics.Raycast(new Vector3(250, 200, -250), Vectors.Down, out var hit, 500));
        Assert.Same(upper, hit.Collider);
    }

    [Fact]
    public void Slanting_rays_and_spheres_meet_the_terrain()
    {
        AddTerrain();
        var ray = new Ray(new Vector3(205, 30, -295), new Vector3(1, -0.6f, 1));
        Assert.True(Physics.Raycast(ray, out var thin));
        Assert.True(Physics.SphereCast(ray, 0.5f, out var thick, 100));
        // The sphere touches before its centre arrives. On level ground this ray drops 0.6 in
        // 1.54, so the gap would be 0.5 / 0.39, about 1.3; the waves of the terrain account for
        // the wide range.
        Assert.InRange(thin.Distance - thick.Distance, 0.45f, 3);
        Assert.Equal(0.5f, Vector3.Distance(ray.GetPoint(thick.Distance), thick.Point), 0.02f);
        Assert.True(thick.Normal.Y > 0 && thin.Normal.Y > 0);
    }

    [Theory]
    [InlineData(-0.015f)]
    [InlineData(-0.03f)]
    public void A_long_sphere_from_beyond_the_terrain_meets_it_where_it_first_comes_down_to_it(float slope)
    {
        const float Radius = 0.5f;
        AddTerrain();
        // Starts 100 short of the terrain's edge at X 200, and at 4.2 is just above its highest
        // possible crest of 4, so the long way in must be covered without a false hit.
        var ray = new Ray(new Vector3(100, 4.2f, -260), new Vector3(1, slope, 0.3f));
        Assert.True(Physics.SphereCast(ray, Radius, out var hit, 5000));
        Assert.True(hit.Distance > 100, "The sphere stopped before it reached the terrain.");
        // Walks the sphere's path up to just short of the hit and measures the height over the
        // ground below, to show that no earlier crest was passed through.
        for (var along = 0f; along < hit.Distance - 0.2f; along += 0.25f)
        {
            var centre = ray.GetPoint(along);
            // Where the upright ray finds no ground, before the terrain begins, there is nothing
            // to compare.
            if (Physics.Raycast(centre with { Y = 200 }, Vectors.Down, out var ground, 500))
                Assert.True(centre.Y - ground.Point.Y > Radius * 0.95f, $"The sphere passed through the ground {along} along.");
        }

        Assert.Equal(Radius, Vector3.Distance(ray.GetPoint(hit.Distance), hit.Point), 0.02f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.25f)]
    public void A_cast_takes_the_nearest_enabled_collider_of_its_mask_that_it_does_not_start_in(float radius)
    {
        // The cast starts inside this box and must ignore it. The next two stand in the way as
        // well, but one is disabled and the other is on a layer outside the mask.
        AddBox("around", Vector3.Zero);
        AddBox("off", new Vector3(0, 0, 4)).Enabled = false;
        AddBox("masked", new Vector3(0, 0, 7)).Node.Layer = Layers.IndexOf("Bullet");
        var (near, far) = (AddBox("near", new Vector3(0, 0, 10)), AddBox("far", new Vector3(0, 0, 20)));

        Assert.True(Cast(out var hit));
        Assert.Same(near, hit.Collider);
        // The near face is at 10 - 1 = 9. A sphere of 0.25 stops at 8.75, while the point it
        // touches stays on the face.
        Assert.Equal(9 - radius, hit.Distance, 0.01f);
        Near.Equal(new Vector3(0, 0, 9), hit.Point, 0.02f);
        Near.Equal(-Vectors.Forward, hit.Normal, 0.02f);

        // Once the near box is out of the way the far one is met; moved on to 40, its face at 39
        // is beyond the reach of 30.
        near.Node.Position += new Vector3(5, 0, 0);
        Assert.True(Cast(out hit) && hit.Collider == far);
        far.Node.Position += new Vector3(0, 0, 20);
        Assert.False(Cast(out _));

        // A radius of 0 makes the sphere cast serve as a thin ray, so both cases share the same
        // expectations.
        bool Cast(out Hit hit) => Physics.SphereCast(Vector3.Zero, radius, Vectors.Forward, out hit, 30, Layers.Mask("Default"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void A_cast_meets_the_same_whether_its_layers_hold_few_colliders_or_many(int others)
    {
        var layer = Layers.IndexOf("Bullet");
        // These stand well off the ray and can never be hit; they only raise the number of
        // colliders on the layer. The answers must be the same with and without them.
        for (var i = 0; i < others; i++) AddBox("other", new Vector3(50 + 5 * i, 0, 0)).Node.Layer = layer;
        var near = AddBox("near", new Vector3(0, 0, 10));
        var far = AddBox("far", new Vector3(0, 0, 20));
        far.Node.Layer = layer;

        Assert.Same(far, Cast());
        // From here each change of layer, enabled state or place must reach the very next cast,
        // with no step between.
        near.Node.Layer = layer;
        Assert.Same(near, Cast());
        near.Node.SetLayerRecursively(Layers.Default);
        Assert.Same(far, Cast());
        far.Enabled = false;
        Assert.Null(Cast());
        far.Enabled = true;
        Assert.Same(far, Cast());
        far.Node.Position += new Vector3(5, 0, 0);
        Assert.Null(Cast());

        Collider? Cast() => Physics.Raycast(Vector3.Zero, Vectors.Forward, out var hit, 30, 1 << layer) ? hit.Collider : null;
    }

    [Fact]
    public void A_box_that_drives_on_turns_back_and_jumps_is_met_where_it_is_and_nowhere_else()
    {
        // Enough boxes far off that the casts go through the tree.
        for (var i = 0; i < 8; i++) AddBox("other", new Vector3(-500, 0, 10 * i));
        var box = AddBox("tank", Vector3.Zero);
        // Small steps forward, then back with a sideways drift, then a jump of over 100 units and
        // one more small step.
        var steps = Enumerable.Repeat(new Vector3(0.3f, 0, 0), 20)
            .Concat(Enumerable.Repeat(new Vector3(-0.3f, 0, 0.1f), 12))
            .Append(new Vector3(100, 0, -40))
            .Append(new Vector3(0.3f, 0, 0));
        foreach (var step in steps)
        {
            box.Node.Position += step;
            var at = box.Node.Position;
            Assert.True(Down(at, out var hit) && hit.Collider == box, $"Missed the box at {at}.");
            // The box reaches 1 to each side, so 1.5 is clear of it. A place kept two steps of 0.3
            // behind would reach 1.6 and be met.
            Assert.False(Down(at + new Vector3(1.5f, 0, 0), out _), $"Met the box beside {at}.");
            Assert.False(Down(at - new Vector3(1.5f, 0, 0), out _), $"Met the box beside {at}.");
        }

        static bool Down(Vector3 point, out Hit hit) => Physics.Raycast(point with { Y = 50 }, Vectors.Down, out hit, 100);
    }

    [Fact]
    public void A_body_beside_a_wall_has_one_contact_at_the_centre_of_the_overlap()
    {
        List<string> calls = [];
        // The wall spans X 0.8 to 2.8 and the tank -1 to 1, so they share 0.8 to 1, with its
        // centre at 0.9. Along Z the tank lies wholly within the wall, which gives 5.
        AddBox("wall", new Vector3(1.8f, 0, 0)).Size = new Vector3(2, 10, 40);
        AddBox("fence", new Vector3(0, 0, 30)).IsTrigger = true;
        var tank = AddBox("tank", new Vector3(0, 0, 5)).Node;
        tank.Add<Body>();
        var probe = tank.Add(new Probe(calls));

        _engine.Step(2);
        Near.Equal(new Vector3(0.9f, 0, 5), probe.LastContact.Point);
        // At Z 30 the tank is past the wall, which ends at 20, and inside the fence, so one move
        // ends the contact and enters the trigger.
        tank.Position = new Vector3(0, 0, 30);
        _engine.Step(2);

        // Intersect drops repeats and keeps the order of first appearance, so this checks the
        // order alone; the count of trigger calls is checked after it.
        Assert.Equal(["tank.enter", "tank.stay", "tank.exit", "tank.trigger"],
            calls.Intersect(["tank.enter", "tank.stay", "tank.exit", "tank.trigger"]));
        Assert.Single(calls, "tank.trigger");
    }

    /// <summary>Boxes that stand as they stood keep their overlap's place from the last step, which must follow any change.</summary>
    [Fact]
    public void Boxes_that_stand_in_each_other_touch_at_the_centre_of_the_overlap_as_either_moves_grows_or_stays()
    {
        var wall = AddBox("wall", new Vector3(1.8f, 0, 0));
        wall.Size = new Vector3(2, 10, 40);
        var tank = AddBox("tank", new Vector3(0, 0, 5)).Node;
        tank.Add<Body>();
        var probe = tank.Add(new Probe([]));
        (Action Change, Vector3 Point)[] steps =
        [
            (() => { }, new Vector3(0.9f, 0, 5)),
            (() => { }, new Vector3(0.9f, 0, 5)),
            (() => wall.Size = new Vector3(2.4f, 10, 40), new Vector3(0.8f, 0, 5)),
            (() => tank.Position = new Vector3(0, 0, 6), new Vector3(0.8f, 0, 6)),
            (() => tank.EulerAngles = new Vector3(0, 90, 0), new Vector3(0.8f, 0, 6)),
            (() => wall.Node.Position = new Vector3(2, 0, 0), new Vector3(0.9f, 0, 6)),
            (() => { }, new Vector3(0.9f, 0, 6)),
        ];
        // A wall 2.4 wide begins at 0.6, so the overlap's centre moves to 0.8; moved to X 2 it
        // begins at 0.8 and the centre is 0.9 again. A quarter turn leaves the cube's outline, and
        // so the point, as it was.
        foreach (var (change, point) in steps)
        {
            change();
            // The second step runs with nothing changed since the first, so a kept place is
            // checked as well as a new one.
            _engine.Step(2);
            Near.Equal(point, probe.LastContact.Point);
        }
    }

    private static BoxCollider AddBox(string name, Vector3 position) =>
        new SceneObject(name) { Position = position }.Add(new BoxCollider { Size = new Vector3(2) });

    /// <summary>
    /// Builds a sheet of 41 by 41 points, 2.53 apart, with its first corner at 200, 0, -300. Its
    /// heights stay between -4 and 4, so rays from Y 200 start well above it.
    /// </summary>
    private static MeshCollider AddTerrain()
    {
        const int Side = 41;
        var mesh = new Mesh();
        mesh.SetPositions(Enumerable.Range(0, Side * Side)
            .Select(i => new Vector3(i % Side * 2.53f, 3 * MathF.Sin(i % Side * 0.3f) + MathF.Cos(i / Side * 0.4f), i / Side * 2.53f))
            .ToList());
        // Leaves out the last row and column, which start no cell. Each cell gives two triangles
        // that share a diagonal, wound so that rays from above meet them.
        mesh.SetIndices(Enumerable.Range(0, Side * (Side - 1))
            .Where(i => i % Side != Side - 1)
            .SelectMany(i => new[] { i, i + Side, i + Side + 1, i, i + Side + 1, i + 1 })
            .ToList());
        return new SceneObject { Position = new Vector3(200, 0, -300) }.Add(new MeshCollider { Mesh = mesh });
    }
}
