/*
 * Checks the shape of meshes laid on the ground: track marks, the flag ring, the map border and
 * decals. The constructor puts down one terrain box whose top is at Ground, and expected heights
 * are Ground plus a small lift that differs by kind of mesh. The track tests share StartMark and
 * Drive, which move a track and run its mark by hand; the others build a mesh and read its
 * vertices.
 */
namespace Tanks.Client.Tests.Fx;

public sealed class GroundMeshTests : IDisposable
{
    private const float Ground = 3;

    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists before the terrain
    /// object is created.
    /// </summary>
    private readonly HeadlessEngine engine = new();
    private readonly SceneObject terrain;

    public GroundMeshTests()
    {
        // The box is 2 high and centred 1 below Ground, which puts its top at 3; it reaches from
        // -100 to 100 in x and z.
        terrain = new SceneObject { Layer = LayerHelper.TerrainLayer, Position = new Vector3(0, Ground - 1, 0) };
        terrain.Add<BoxCollider>().Size = new Vector3(200, 2, 200);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_track_mark_lies_under_the_track_and_its_tread_keeps_its_scale_as_the_tail_expires()
    {
        var (track, mark, renderer) = StartMark();
        Drive(track, mark, frames: 150);

        var mesh = renderer.Mesh!;
        // Vertices come in pairs, one on each side of the mark. The drive covers 150 times 0.6, or
        // 90 units, yet only about 30 pairs remain because the tail expires.
        Assert.InRange(mesh.VertexCount / 2, 29, 32);
        Assert.Equal(mesh.VertexCount - 1, mesh.Indices.ToArray().Max());
        // The texture coordinate must grow by exactly 1 from pair to pair even after old pairs are
        // gone, or the tread would slide or stretch.
        for (int i = 2; i < mesh.VertexCount; i += 2) Assert.Equal(mesh.Uvs[i - 2].Y + 1, mesh.Uvs[i].Y);
        Assert.Equal((true, 1f), (mesh.Colors[0].A < 0.1f, mesh.Colors[^1].A));
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        for (int i = 0; i < mesh.VertexCount; i += 2)
        {
            Assert.Equal(mesh.Colors[i], mesh.Colors[i + 1]);
            if (i > 0) Assert.True(mesh.Colors[i - 2].A <= mesh.Colors[i].A, $"The tail is fainter than its head at pair {i / 2}.");
        }

        // The last two vertices are the head, and their middle is taken to world space because the
        // renderer is turned by 180 degrees. It lies 0.1 above the track and at most one step of
        // 0.6 behind it, about 0.61 in all.
        var head = renderer.Node.TransformPoint((mesh.Positions[^1] + mesh.Positions[^2]) / 2);
        Assert.InRange(Vector3.Distance(head, track.Position), 0.09f, 0.7f);
        Assert.Equal(Ground + 0.1f, head.Y, 0.001f);
    }

    [Theory]
    [InlineData(6, 1)]
    [InlineData(0, 65)]
    public void A_jump_or_a_long_halt_wipes_the_mark_and_driving_starts_another(float jump, int frames)
    {
        var (track, mark, renderer) = StartMark();
        Drive(track, mark, frames: 20);
        // Either the track leaps 6 units and stands for one frame, or it does not leap and stands
        // for 65.
        track.Position += Vector3.UnitX * jump;
        Drive(track, mark, frames, step: 0);
        Assert.Equal(0, renderer.Mesh!.VertexCount);

        Drive(track, mark, frames: 2);
        // Two driven frames give two pairs, and the texture starts again at 0.
        Assert.Equal((4, 0f), (renderer.Mesh.VertexCount, renderer.Mesh.Uvs[0].Y));
    }

    [Fact]
    public void The_flag_ring_lies_on_the_terrain_and_a_radius_of_zero_keeps_it()
    {
        var ring = new SceneObject { Position = new Vector3(10, 50, 10) }.Add<FlagRangeMeshMono>();
        ring.CreateFlagRangeMesh(5);
        ring.CreateFlagRangeMesh(0);

        var mesh = Assert.Single(ring.Node.GetAll<Renderer>()).Mesh!;
        // 61 pairs bound 60 quads of 6 indices each.
        Assert.Equal((122, 360), (mesh.VertexCount, mesh.Indices.Length));
        Assert.All(mesh.Positions.ToArray(), (point, i) =>
        {
            // Even vertices lie on the inner radius of 4 and odd ones on the outer radius of 5.
            // Positions are local to a node at height 50, hence the 50 added below.
            Assert.Equal(4 + i % 2, point.Flat().Length(), 0.001f);
            Assert.Equal(Ground + 0.1f, point.Y + 50, 0.001f);
        });
    }

    [Fact]
    public void The_border_is_a_closed_loop_of_strips_that_overshoot_their_edges()
    {
        var border = new SceneObject().Add<MapSideMeshMgr>();
        border.AllSidPosList = [new(0, 0), new(10, 0), new(10, -10), new(0, -10)];
        border.GenerateMapSide();

        var last = border.Node.Children[^1];
        var mesh = last.Get<Renderer>()!.Mesh!;
        Assert.Equal((4, "Side(0.0, -10.0)"), (border.Node.ChildCount, last.Name));
        Assert.Equal((56, 162, 2f), (mesh.VertexCount, mesh.Indices.Length, mesh.Uvs[^1].X));
        // The last side runs from (0, -10) back to (0, 0) and goes 2 units past that corner, so
        // its final vertex is at z 2, and at x -2 on the outer edge.
        Assert.Equal(0, Vector3.Distance(new Vector3(-2, Ground + 0.5f, 2), last.TransformPoint(mesh.Positions[^1])), 0.001f);
    }

    [Fact]
    public void A_decal_is_cut_off_where_its_terrain_ends()
    {
        // This second box joins the first at x 100 with its top at the same height, but it is not
        // the terrain the decal is made for.
        new SceneObject { Layer = LayerHelper.TerrainLayer, Position = new Vector3(105, Ground - 1, 0) }
            .Add<BoxCollider>().Size = new Vector3(10, 2, 20);
        var decal = DecalGenerator.GenerateDecal(terrain);
        (decal.Node.Position, decal.Node.LocalScale) = (new Vector3(99.9f, Ground, 0), new Vector3(8));
        engine.Step();

        var mesh = decal.Node.Get<Renderer>()!.Mesh!;
        // The decal spans x 95.9 to 103.9 in 8 columns of 1 unit. Four columns end by 99.9 and
        // stay, each with 8 cells of 6 indices.
        Assert.Equal(4 * 8 * 6, mesh.Indices.Length);
        Assert.All(mesh.Indices.ToArray(), i => Assert.Equal(Ground + 0.05f, mesh.Positions[i].Y, 0.001f));
    }

    private static (SceneObject Track, TrackTrail Mark, Renderer Renderer) StartMark()
    {
        var track = new SceneObject { Position = new Vector3(20, Ground, -20), EulerAngles = new Vector3(0, 30, 0) };
        var renderer = new SceneObject { EulerAngles = new Vector3(0, 180, 0) }.Add<MeshRenderer>();
        return (track, new TrackTrail(renderer.Node, track), renderer);
    }

    /// <summary>
    /// The track moves before the mark runs, so each run sees the new position; a step of 0 lets
    /// time pass at a standstill.
    /// </summary>
    private void Drive(SceneObject track, TrackTrail mark, int frames, float step = 0.6f)
    {
        for (int i = 0; i < frames; i++)
        {
            engine.Step();
            track.Position += track.Forward * step;
            mark.Run();
        }
    }
}
