using System.Runtime.CompilerServices;
using Tanks.Client.Fx;
using Tanks.Desktop;

namespace Tanks.EndToEnd;

/// <summary>The map's large meshes, drawn only where they are in view and with the shadow maps that each part needs.</summary>
public class LargeMeshTests
{
    [Theory]
    [InlineData(20, ShadowResolution.Medium)]
    [InlineData(60, ShadowResolution.High)]
    public void The_ground_drawn_by_its_cells_looks_as_drawn_whole_with_moving_shadows_on_parts_of_it(
        float shadowDistance, ShadowResolution resolution)
    {
        using var window = OnTheMeadow(shadowDistance, resolution);

        // Plates that move, hung low over the corners and edges of the ground's squares near the eye, so that their shadows fall
        // on some of a square and not on the rest; one beyond the shadows' distance casts none.
        (float X, float Z)[] places = [(97, -129), (99, -125), (106, -131), (111, -127), (127, -126), (95, -112), (104, -100)];
        var plates = Plates(places, size: 1.6f, turn: 0);

        // Both ways within one frame, as the grass sways and the clouds drift with the time.
        var target = new RenderTexture(Screen.Width, Screen.Height);
        (Pixel[] Picture, long Triangles) Look(bool byCells) =>
            Drawn(window, target, on => GlRenderer.DrawsByCells = on, byCells);

        try
        {
            window.Step(2); // in which the meshes are sent
            var (cells, whole) = (Look(true), Look(false));
            Assert.Equal(whole.Picture, cells.Picture);
            Assert.True(cells.Triangles < whole.Triangles * 0.9f, $"{cells.Triangles} by cells, {whole.Triangles} whole");

            // The plates' shadows are in the picture: without them the ground under them is brighter.
            foreach (var plate in plates) plate.Enabled = false;
            window.Step();
            var unshaded = Look(true).Picture;
            var brighter = cells.Picture.Zip(unshaded).Count(pair => pair.Second.G > pair.First.G + 10);
            Assert.InRange(brighter, 2000, unshaded.Length / 4);
        }
        finally
        {
            GlRenderer.DrawsByCells = true;
        }

        Assert.Empty(window.Errors);
    }

    [Theory]
    [InlineData(20, ShadowResolution.Medium)]
    [InlineData(60, ShadowResolution.High)]
    public void The_ground_takes_the_moving_map_only_where_a_moving_shadow_may_fall_and_looks_the_same(
        float shadowDistance, ShadowResolution resolution)
    {
        using var window = OnTheMeadow(shadowDistance, resolution);

        // Moving plates, small beside a ground cell, turned about the up axis so that their boxes are larger than they are.
        (float X, float Z)[] places = [(97, -129), (99, -125), (106, -131), (111, -127), (103, -120), (95, -112)];
        var plates = Plates(places, size: 1.2f, turn: 25);

        var target = new RenderTexture(Screen.Width, Screen.Height);
        (Pixel[] Picture, long Moving) Look(bool apart)
        {
            (GlRenderer.DrawsLevelsApart, Shadows.TightBoxes) = (apart, apart);
            var moving = DrawCounts.TrianglesWithMovingShadows;
            var picture = Drawn(window, target, _ => { }, true).Picture;
            return (picture, DrawCounts.TrianglesWithMovingShadows - moving);
        }

        try
        {
            window.Step(2);
            var (apart, inOrder) = (Look(true), Look(false));
            Assert.Equal(inOrder.Picture, apart.Picture);
            Assert.True(apart.Moving < inOrder.Moving * 0.8f, $"{apart.Moving} with the moving map by levels, {inOrder.Moving} in order");
            Assert.True(apart.Moving > 0);

            // The plates' shadows are in the picture.
            foreach (var plate in plates) plate.Enabled = false;
            window.Step();
            var unshaded = Look(true).Picture;
            var brighter = apart.Picture.Zip(unshaded).Count(pair => pair.Second.G > pair.First.G + 10);
            Assert.InRange(brighter, 1000, unshaded.Length / 4);
        }
        finally
        {
            (GlRenderer.DrawsLevelsApart, Shadows.TightBoxes) = (true, true);
        }

        Assert.Empty(window.Errors);
    }

    [Theory]
    [InlineData(20, ShadowResolution.Medium)]
    [InlineData(60, ShadowResolution.High)]
    public void A_border_band_drawn_by_its_cells_looks_as_drawn_whole(float shadowDistance, ShadowResolution resolution)
    {
        using var window = OnTheMeadow(shadowDistance, resolution);

        // A band far longer than the view is wide, across it near the eye, and one that turns back along itself.
        var bands = Bands((new Vector2(-60, -128), new Vector2(260, -128)), (new Vector2(100, -60), new Vector2(104, -300)));

        var target = new RenderTexture(Screen.Width, Screen.Height);
        (Pixel[] Picture, long Triangles) Look(bool byCells) =>
            Drawn(window, target, on => GlRenderer.DrawsMarksByCells = on, byCells);

        try
        {
            // Quad by quad, as drawn whole (see the next test).
            GlRenderer.StraightensMarks = false;
            window.Step(2);
            var (cells, whole) = (Look(true), Look(false));
            Assert.Equal(whole.Picture, cells.Picture);
            Assert.True(cells.Triangles < whole.Triangles - 1000, $"{cells.Triangles} by cells, {whole.Triangles} whole");

            // The bands are in the picture.
            foreach (var band in bands) band.Node.Active = false;
            window.Step();
            var bare = Look(true).Picture;
            var reddened = cells.Picture.Zip(bare).Count(pair => pair.First.R > pair.Second.R + 20);
            Assert.InRange(reddened, 2000, bare.Length / 2);
        }
        finally
        {
            GlRenderer.DrawsMarksByCells = GlRenderer.StraightensMarks = true;
        }

        Assert.Empty(window.Errors);
    }

    [Fact]
    public void A_border_band_drawn_with_its_straight_stretches_as_one_quad_each_looks_as_drawn_quad_by_quad()
    {
        using var window = OnTheMeadow(20, ShadowResolution.Medium);

        // Across the meadow's rises and hollows near the eye, and far along it, where a stretch covers a few pixels.
        Bands((new Vector2(60, -128), new Vector2(160, -122)), (new Vector2(96, -135), new Vector2(120, -300)));

        var target = new RenderTexture(Screen.Width, Screen.Height);
        (Pixel[] Picture, long Triangles) Look(bool straightened) =>
            Drawn(window, target, on => GlRenderer.StraightensMarks = on, straightened);

        try
        {
            window.Step(2);
            var (straight, quadByQuad) = (Look(true), Look(false));
            // The one quad's attributes are interpolated over a longer stretch, which rounds a few of the band's pixels the other way.
            var differences = straight.Picture.Zip(quadByQuad.Picture).Select(pair => Difference(pair.First, pair.Second)).ToList();
            Assert.InRange(differences.Max(), 0, 2);
            Assert.InRange(differences.Count(difference => difference > 0), 0, straight.Picture.Length / 500);
            Assert.True(straight.Triangles < quadByQuad.Triangles - 100, $"{straight.Triangles} straightened, {quadByQuad.Triangles} not");
        }
        finally
        {
            GlRenderer.StraightensMarks = true;
        }

        Assert.Empty(window.Errors);
    }

    [Fact]
    public void A_map_drawn_by_cells_is_let_go_of_once_its_scene_goes()
    {
        using var window = new TestWindow();
        var receivers = ShowMeadowAndDestroyIt(window);
        window.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        window.Step();
        GC.Collect();
        Assert.Equal(0, receivers.Count(receiver => receiver.IsAlive));
        Assert.Empty(window.Errors);
    }

    /// <summary>Draws the meadow's ground by its cells, with the scenery's shadows on it, and then lets the whole scene go.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> ShowMeadowAndDestroyIt(TestWindow window)
    {
        window.LoadScene("Meadow");
        var camera = Camera.Main!;
        (camera.Node.Position, camera.Node.EulerAngles) = (GroundAt(101, -141) + new Vector3(0, 3, 0), new Vector3(12, 8, 0));
        window.Step(2);
        var receivers = Scenes.FindAll<MeshRenderer>()
            .Where(renderer => renderer.Static && renderer.ReceiveShadows && renderer.Mesh is { Indices.Length: >= 64 * 3 })
            .Select(renderer => new WeakReference(renderer)).ToList();
        Assert.NotEmpty(receivers);
        foreach (var root in Scenes.Roots.ToList()) root.Destroy();
        return receivers;
    }

    /// <summary>A window on the meadow, the eye low over its ground near the middle, with shadows of the quality given.</summary>
    private static TestWindow OnTheMeadow(float shadowDistance, ShadowResolution resolution)
    {
        var window = new TestWindow();
        window.LoadScene("Meadow");
        (Quality.ShadowDistance, Quality.ShadowResolution) = (shadowDistance, resolution);
        var camera = Camera.Main!;
        (camera.Node.Position, camera.Node.EulerAngles) = (GroundAt(101, -141) + new Vector3(0, 3, 0), new Vector3(12, 8, 0));
        return window;
    }

    /// <summary>
    /// Grey plates that move, hung low over the ground at the places given and facing up, into the sun; each turned about the up
    /// axis by <paramref name="turn"/> degrees more than the last.
    /// </summary>
    private static List<MeshRenderer> Plates((float X, float Z)[] places, float size, float turn) =>
        places.Select((place, i) => new SceneObject
        {
            Position = GroundAt(place.X, place.Z) + new Vector3(0, 1.2f, 0),
            EulerAngles = new Vector3(90, 20 + turn * i, 0),
            LocalScale = new Vector3(size),
        }.Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material("World/Lit") { Color = Color.Gray } })).ToList();

    /// <summary>Border bands laid on the ground between the ends given.</summary>
    private static List<MapSideMeshMono> Bands(params (Vector2 From, Vector2 To)[] ends) =>
        ends.Select(end =>
        {
            var band = new SceneObject().Add<MapSideMeshMono>();
            band.CreateMapSideMesh(end.From, end.To);
            return band;
        }).ToList();

    /// <summary>The screen drawn into the target with a switch set as given, and the triangles handed over for it.</summary>
    private static (Pixel[] Picture, long Triangles) Drawn(TestWindow window, RenderTexture target, Action<bool> set, bool on)
    {
        set(on);
        var (triangles, picture) = (DrawCounts.Triangles, new Pixel[target.Width * target.Height]);
        window.Engine.Renderer.DrawScreenInto(target);
        window.Engine.Renderer.ReadBack(target, picture);
        return (picture, DrawCounts.Triangles - triangles);
    }

    private static int Difference(Pixel a, Pixel b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    private static Vector3 GroundAt(float x, float z)
    {
        Assert.True(Physics.Raycast(new Vector3(x, 200, z), -Vector3.UnitY, out var hit, mask: Layers.Mask("TerrainObj")));
        return hit.Point;
    }
}
