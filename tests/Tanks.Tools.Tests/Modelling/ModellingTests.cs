/*
 * Builds small text sources with the real content builder, loads the result through the engine and
 * measures meshes, ground and pictures. Each test hands named sources to Build, which writes them
 * out, runs the build and opens the output as an asset package. Map tests must instantiate the
 * loaded template before they look at Renderer.All or call HeightAt, because both read what stands
 * in the running engine. Expected numbers come from plain geometry, so they can be worked out from
 * the source text beside them.
 */
using System.Numerics;
using Tanks.ContentBuilder;
using Tanks.Engine;

namespace Tanks.Tools.Tests;

public sealed class ModellingTests : IDisposable
{
    /// <summary>
    /// The ground runs over x 0 to 64 and z 0 to -48, with a flattened place at height 25 and a red
    /// band along the southern part. Several tests rely on these coordinates.
    /// </summary>
    private const string Hills = """
        terrain area=0,0;64,-48 height=20 color=#00ff00 horizon=40 {
          noise height=9 size=20
          flatten area=40,-2;60,-20 height=25
          paint path=(0,-40; 30,-36; 64,-40) width=9 rough=1 color=#ff0000
        }

        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tanks-models-");
    /// <summary>
    /// No test calls this field; it keeps an engine running for as long as the test lasts.
    /// </summary>
    private readonly HeadlessEngine _engine = new();

    public void Dispose()
    {
        _engine.Dispose();
        _folder.Delete(recursive: true);
    }

    // The signed volume is right only if the surface is closed and every face looks outwards.
    [Theory]
    [InlineData("box size=1,2,3 turn=10,20,30", 6)]
    [InlineData("box size=3 top=0", 9)]
    [InlineData("box size=2 bevel=0.01", 8)]
    [InlineData("prism outline=(0,0; 0,2; 1,2; 1,1; 2,1; 2,0) h=2", 6)]
    [InlineData("prism outline=(1,1; 1,-1) mirrored levels=(0,1,1,0; 2,1,1,5)", 8)]
    [InlineData("extrude profile=(0,0; 4,0; 0,3) width=2", 12)]
    [InlineData("cylinder r=1 h=2 sides=4 x", 4)]
    [InlineData("lathe profile=(0,0; 1,3; 0,6) sides=4 z", 4)]
    [InlineData("sphere r=1", 2.536)]
    [InlineData("sphere r=1 detail=1", 3.659)]
    [InlineData("rod from=0,5,0 to=0,2,0 r=1", 6)]
    [InlineData("belt profile=(0,0; 4,0; 4,3; 0,3) width=2 thickness=1", 20)]
    [InlineData("mirror x { repeat 3 step=0,0,2 { box size=1,1,i+1 } }", 12)]
    [InlineData("part slab w=1 d=w*2 { box size=w,1,d }\n each n of=1,2 { if n>1 { slab w=-(1-n*2) scale=1,2,1 } }", 36)]
    public void A_shape_is_closed_faces_outwards_and_has_its_volume(string shape, float volume)
    {
        // The mesh is set off from the origin on purpose. The volume of a closed surface does not
        // change with its place, but the sum over an open one does, so a missing face shows up as
        // a wrong number.
        var mesh = Build(("a.model", $"mesh solid at=3,-2,1 {{\n{shape}\n}}")).Load<Mesh>("solid")!;
        var (positions, normals) = (mesh.Positions.ToArray(), mesh.Normals.ToArray());
        var triangles = mesh.Indices.ToArray().Chunk(3)
            .Select(t => (A: positions[t[0]], B: positions[t[1]], C: positions[t[2]], N: normals[t[0]])).ToList();

        // Each triangle spans a tetrahedron with the origin, and the triple product is six times
        // its signed volume. For the box of 1, 2, 3 the sum is 36, which gives 6; the box of size
        // 3 with top=0 is a pyramid, 27 / 3 = 9.
        Assert.Equal(volume, triangles.Sum(t => Vector3.Dot(t.A, Vector3.Cross(t.B, t.C))) / 6, 0.01f);
        // The normal that follows from the corner order must agree with the stored one to within
        // about 8 degrees, so that culling and lighting see the same side.
        Assert.All(triangles, t => Assert.True(Vector3.Dot(Vector3.Cross(t.B - t.A, t.C - t.A).Normalized(), t.N) > 0.99f));
    }

    [Theory]
    [InlineData("box size=1 colour=#ffffff", "colour=")]
    [InlineData("box size=1,2", "3 numbers")]
    [InlineData("box size=w", "\"w\"")]
    [InlineData("box size=(1,2,3", "not matched")]
    [InlineData("bx size=1", "no such command")]
    [InlineData("part loop { loop } loop", "without end")]
    public void A_mistake_is_reported_with_its_line(string line, string message)
    {
        var error = Assert.Throws<ContentException>(() => Build(("a.model", $"// first\nmesh m {{\n{line}\n}}"))).Message;
        Assert.Contains("a.model:3", error);
        Assert.Contains(message, error);
    }

    [Fact]
    public void The_ground_that_is_drawn_has_no_cracks_and_is_the_ground_that_rays_hit()
    {
        Build(("a.map", Hills)).Load<Template>("a_land")!.Instantiate();
        // Edges are kept with their direction. Two triangles that share an edge run along it in
        // opposite directions, so an edge without its reverse is a border or a crack. Points are
        // compared exactly, so neighbouring pieces must agree to the last bit.
        var edges =
            Renderer.All.SelectMany(renderer => renderer.Mesh!.Indices.ToArray().Select(i => renderer.Mesh.Positions[i]).Chunk(3))
            .SelectMany(t => new (Vector3 From, Vector3 To)[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) }).ToHashSet();
        var area = new Rect(0, -48, 64, 48);

        var open = edges.Where(edge => !edges.Contains((edge.To, edge.From))).Select(edge => edge.From);
        // The corners of the area are 40 from its centre, since it measures 64 by 48, and the
        // horizon reaches 40 beyond its sides. Open edges are therefore allowed at the far rim,
        // but not in or near the area.
        Assert.All(open, point => Assert.True(Vector2.Distance(new Vector2(point.X, point.Z), area.Center) > 60));
        // Midpoints are tested along with corners, because a collider that splits a square along
        // the other diagonal would agree at the corners and differ between them.
        foreach (var point in edges.SelectMany(edge => new[] { edge.From, (edge.From + edge.To) / 2 }))
        {
            if (area.Contains(new Vector2(point.X, point.Z))) Assert.Equal(point.Y, HeightAt(point), 0.01f);
        }

        // The point lies inside the flattened rectangle, x 40 to 60 and z -2 to -20, so the noise
        // must not show there.
        Assert.Equal(25, HeightAt(new Vector3(50, 0, -10)), 0.001f);
    }

    [Fact]
    public void Scattered_things_stand_on_the_ground_apart_and_out_of_cleared_places()
    {
        var land = Build(("a.map", Hills + """
            clear area=0,0;32,-48
            scatter 12 spacing=6 { node "Things/Thing" }
            place at=10,-10 yaw=90 { box size=1,3,8 stand solid }
            """)).Load<Template>("a_land")!.Instantiate();

        var places = land.Find("Things")!.Children.Select(node => node.Position).ToList();
        Assert.Equal(12, places.Count);
        // The western half, x 0 to 32, is cleared, so whatever is scattered has to lie east of it.
        Assert.All(places, place => Assert.True(place.X > 32 && MathF.Abs(place.Y - HeightAt(place)) < 0.01f));
        // Each place finds itself at distance 0, so a single match means that no other is nearer
        // than 6.
        Assert.All(places, place => Assert.Single(places, other => Vector3.Distance(place, other) < 6));

        // Turned by 90 degrees, the box of length 8 reaches from x 6 to 14. The ray at 13.5 would
        // miss it unturned, when it covers just 9.5 to 10.5. The layer mask keeps the ray from
        // stopping at the terrain instead.
        Assert.True(Physics.Raycast(new Vector3(13.5f, 99, -10), -Vector3.UnitY, out var wall, mask: Layers.Mask("SceneObj")));
        Assert.Equal(HeightAt(new Vector3(10, 0, -10)) + 3, wall.Point.Y, 0.01f);
    }

    [Fact]
    public void A_turned_and_mirrored_layout_moves_the_ground_and_what_stands_on_it_alike()
    {
        var land = Build(("a.map", """
            part layout { node "Spots/Spot" at=0,0,2 turning="Model" }
            terrain area=0,0;64,-64 horizon=0 color=#00ff00 {
              group at=32,0,-32 turn=0,90,0 { mirror z { raise at=10,20 r=8 blend=2 height=5 } }
            }
            group at=32,0,-32 turn=0,90,0 { mirror z { place at=10,20 { layout } } }
            """)).Load<Template>("a_land")!.Instantiate();

        var spots = land.Find("Spots")!.Children;
        Assert.Equal(2, spots.Count);
        // The spot lies at (10, 22) in the group. The quarter turn makes that (22, -10), and
        // adding (32, -32) gives (54, -42); its mirror image lands at (10, -42). The height of 5
        // comes from the ground raised through the same group.
        foreach (var (spot, side) in spots.Zip([1, -1]))
        {
            Assert.Equal(0, Vector3.Distance(new Vector3(32 + 22 * side, 5, -42), spot.Position), 0.01f);
            // The turn belongs to the child named by turning, so the spot itself stays unturned
            // and Model faces along x, to opposite sides for the two copies.
            Assert.Equal(Quaternion.Identity, spot.Rotation);
            Assert.Equal(side, spot.Find("Model")!.Forward.X, 0.01f);
        }
    }

    [Fact]
    public void A_track_narrower_than_the_facets_is_painted_without_gaps()
    {
        var plan = Build(("plan.plan", """
            terrain area=0,0;96,-48 cell=8 horizon=0 color=#00ff00 { paint path=(0,-20; 96,-20) width=6 color=#ff0000 }
            picture area=0,0;96,-48 pixels=96,48
            """)).Load<Texture>("plan")!;

        // One pixel covers one unit and rows count from the bottom, so z = -20 is row 48 - 20 =
        // 28, the middle of the track. Each column must be red there although the cells are 8 wide
        // and the track is 6.
        Assert.All(Enumerable.Range(0, 96), x => Assert.True(plan.GetPixel(x, 28).R > 0.5f, $"a gap at {x}"));
    }

    [Fact]
    public void Pictures_come_out_the_right_way_up()
    {
        var assets = Build(
            ("_hills.map", Hills),
            ("plan.plan", "use \"_hills.map\"\npicture area=0,0;64,-48 pixels=64,48"),
            ("flag.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="6"><path d="M0 0h4v3H0z" fill="red"/></svg>"""));

        var plan = assets.Load<Texture>("plan")!;
        // Row 10 is z = -38, on the red band, and row 38 is z = -10, on green ground. An
        // upside-down picture would swap the two.
        Assert.True(plan.GetPixel(30, 10) is { R: > 0.3f, G: 0 } && plan.GetPixel(30, 38) is { R: 0, G: > 0.3f });
        var flag = assets.Load<Texture>("flag")!;
        // The red rectangle fills the upper three of six rows, which are rows 3 to 5 from the
        // bottom. The row below is transparent but keeps the red colour, so smoothing across the
        // edge mixes in no other.
        Assert.Equal((Color.Red, Color.Red.WithAlpha(0)), (flag.GetPixel(1, 3), flag.GetPixel(1, 2)));
    }

    /// <summary>
    /// Casts a ray straight down from y = 99 against the terrain layer, so objects standing on the
    /// ground do not count. A miss fails the test instead of passing for a height of 0.
    /// </summary>
    private static float HeightAt(Vector3 point)
    {
        Assert.True(Physics.Raycast(point with { Y = 99 }, -Vector3.UnitY, out var hit, mask: Layers.Mask("TerrainObj")),
            $"a miss at {point}");
        return hit.Point.Y;
    }

    /// <summary>
    /// May be called with several sources that refer to each other, since they are all written
    /// before the build runs. Names carry the extension, which is left off again when an asset is
    /// loaded.
    /// </summary>
    private AssetPackage Build(params (string Name, string Text)[] sources)
    {
        var builtIn = _folder.CreateSubdirectory("content/builtin");
        foreach (var (name, text) in sources) File.WriteAllText(Path.Combine(builtIn.FullName, name), text);
        return AssetPackage.OpenFolder(
            ContentBuild.Run(builtIn.Parent!.FullName, Path.Combine(_folder.FullName, "out")).BuiltInFolder);
    }
}
