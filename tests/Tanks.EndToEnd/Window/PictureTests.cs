using System.Runtime.CompilerServices;
using Tanks.Desktop;

namespace Tanks.EndToEnd;

public class PictureTests
{
    [Fact]
    public void The_window_shows_lit_ground_under_a_graded_sky_with_shadows_by_quality()
    {
        using var window = new TestWindow();
        window.LoadScene("Meadow");
        var shadowed = window.Look();
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "meadow.png"), shadowed.ToPng());

        var (lane, grass) = (ColorOfGround(shadowed, 103, -128), ColorOfGround(shadowed, 111, -126));
        Assert.True(lane.R > lane.G && lane.G > lane.B && lane.R > 0.6f, $"the lane is {lane}");
        Assert.True(grass.G > grass.R && grass.R > grass.B, $"the grass is {grass}");

        Quality.Shadows = ShadowQuality.Off;
        var (before, after) = (shadowed.Pixels.ToArray(), window.Look().Pixels.ToArray());
        Assert.InRange(before.Zip(after).Count(pair => pair.Second.G > pair.First.G + 20) / (float)before.Length, 0.02f, 0.3f);

        Daylight.Current!.Colors.Clouds = 0;
        Camera.Main!.Node.EulerAngles = new Vector3(-35, 90, 0);
        var sky = window.Look();
        var (high, low) = (sky.GetPixel(640, 710), sky.GetPixel(640, 200));
        Assert.True(high.B > high.R + 0.4f && low.R > high.R + 0.05f, $"the sky runs from {low} to {high}");
        Assert.Empty(window.Errors);
    }

    /// <summary>
    /// The sky is drawn over the whole view, its colours left uncleared, and that looks as the view cleared to the horizon's colour
    /// with the sky drawn only down to the horizon (unless the sun is low) does.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 40)]
    [InlineData(-20, 25, 40)]
    [InlineData(35, -60, 40)]
    [InlineData(5, 0, 1)]
    public void The_sky_is_the_horizon_s_colour_below_the_horizon_and_graded_above_it(float pitch, float roll, float sunHeight)
    {
        using var window = new TestWindow();
        // A high sun behind the camera, whose glow would brighten the sky ahead; a low one ahead, half set.
        new SceneObject { EulerAngles = new Vector3(sunHeight, sunHeight > 10 ? 0 : 180, 0) }.Add<Daylight>().Colors.Clouds = 0;
        var camera = new SceneObject { EulerAngles = new Vector3(pitch, 0, roll) }.Add<Camera>();
        var picture = window.Look();
        try
        {
            Sky.CoversWholeView = false;
            var cleared = window.Look();
            var differing = picture.Pixels.ToArray().Zip(cleared.Pixels.ToArray()).Count(pair => pair.First != pair.Second);
            Assert.True(differing == 0, $"{differing} pixels differ from the view cleared to the horizon's colour");
        }
        finally
        {
            Sky.CoversWholeView = true;
        }

        var horizon = Daylight.CurrentColors.Horizon;
        var reach = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        var (forward, right, up) = (camera.Node.Forward, camera.Node.Right * reach * camera.Aspect, camera.Node.Up * reach);
        var (below, offBelow, above, graded) = (0, 0, 0, 0);
        for (var y = 0; y < picture.Height; y += 3)
        {
            for (var x = 0; x < picture.Width; x += 3)
            {
                var across = new Vector2((x + 0.5f) / picture.Width, (y + 0.5f) / picture.Height) * 2 - Vector2.One;
                var height = Vector3.Normalize(forward + right * across.X + up * across.Y).Y;
                var off = (picture.GetPixel(x, y).ToVector4() - horizon.ToVector4()).AsVector3();
                var farthest = MathF.Max(MathF.Abs(off.X), MathF.Max(MathF.Abs(off.Y), MathF.Abs(off.Z)));
                if (height < -0.003f)
                {
                    below++;
                    if (farthest > 1.5f / 255) offBelow++;
                }
                else if (height > 0.03f)
                {
                    above++;
                    if (off.X < -6f / 255) graded++;
                }
            }
        }

        if (sunHeight > 10) Assert.Equal((0, above), (offBelow, graded));
        else Assert.InRange(offBelow, 1, below / 10); // the sun's disc, half set
        Assert.True(below > 1000 && above > 1000, $"{below} points below the horizon and {above} above");
        Assert.Empty(window.Errors);
    }

    [Fact]
    public void A_moving_thing_casts_its_shadow_only_within_the_shadow_distance()
    {
        using var window = new TestWindow();
        var camera = new SceneObject { Position = new Vector3(0, 30, 0), EulerAngles = new Vector3(90, 0, 0) }.Add<Camera>();
        new SceneObject { EulerAngles = new Vector3(45, 90, 0) }.Add<Daylight>();
        foreach (var (height, size) in new[] { (0, 60), (5, 3) })
        {
            var sheet = Square("World/Lit", Color.Gray, new Vector3(0, height, 0)).Node;
            (sheet.EulerAngles, sheet.LocalScale) = (new Vector3(90, 0, 0), new Vector3(size));
        }

        float ShadeAt(float distance)
        {
            Quality.ShadowDistance = distance;
            var picture = window.Look();
            return ColorAt(picture, camera, new Vector3(5, 0, 0)).G / ColorAt(picture, camera, new Vector3(-5, 0, 0)).G;
        }

        Assert.InRange(ShadeAt(60), 0.5f, 0.8f);
        Assert.InRange(ShadeAt(20), 0.97f, 1.03f);
    }

    /// <summary>
    /// The moving map is cleared only where its casters drew in the last frame and draw in this one: casters that move, come and
    /// go leave no shadow behind, frame after frame, at either resolution.
    /// </summary>
    [Theory]
    [InlineData(ShadowResolution.Medium)]
    [InlineData(ShadowResolution.High)]
    public void The_moving_shadow_map_cleared_where_its_casters_were_and_are_shows_what_one_cleared_whole_does(
        ShadowResolution resolution)
    {
        using var window = new TestWindow();
        (Quality.ShadowResolution, Quality.ShadowDistance) = (resolution, 60);
        new SceneObject { EulerAngles = new Vector3(50, 60, 0) }.Add<Daylight>().Colors.Clouds = 0;
        OverGround().Ground.Static = true;
        var tiles = Enumerable.Range(0, 3).Select(_ => Square("World/Lit", Color.Red, Vector3.Zero)).ToList();
        foreach (var tile in tiles) (tile.Node.EulerAngles, tile.Node.LocalScale) = (new Vector3(90, 20, 0), new Vector3(2));

        // Each frame the tiles move by more than their size, and one of them is in sight only every other frame.
        Pixel[][] Drawn(bool inPart)
        {
            ShadowMap.ClearsOnlyWhereDrawn = inPart;
            return Enumerable.Range(0, 8).Select(frame =>
            {
                for (var i = 0; i < tiles.Count; i++)
                    tiles[i].Node.Position = new Vector3(-12 + 3.5f * frame + 2 * i, 3 + i, 8 - 6 * i - (frame % 3));
                tiles[2].Enabled = frame % 2 == 0;
                return window.Look().Pixels.ToArray();
            }).ToArray();
        }

        try
        {
            var cleared = ShadowMap.ClearedInPart;
            var inPart = Drawn(inPart: true);
            Assert.InRange(ShadowMap.ClearedInPart - cleared, inPart.Length - 2, inPart.Length);
            var whole = Drawn(inPart: false);
            for (var frame = 0; frame < whole.Length; frame++)
            {
                var differing = whole[frame].Zip(inPart[frame]).Count(pair => pair.First != pair.Second);
                Assert.True(differing == 0, $"frame {frame}: {differing} pixels differ");
            }

            var shadowed = whole[4].Zip(whole[5]).Count(pair => pair.First != pair.Second);
            Assert.True(shadowed > 1000, $"the frames differ in {shadowed} pixels");
        }
        finally
        {
            ShadowMap.ClearsOnlyWhereDrawn = true;
        }

        Assert.Empty(window.Errors);
    }

    [Fact]
    public void Copies_of_one_mesh_and_look_are_drawn_at_once_each_in_its_place_and_casting_its_shadow()
    {
        using var window = new TestWindow();
        Quality.ShadowDistance = 60;
        new SceneObject { EulerAngles = new Vector3(45, 90, 0) }.Add<Daylight>();
        var camera = OverGround().Camera;
        var (mesh, material) = (Mesh.Quad(), new Material("World/Lit") { Color = Color.Red });
        float[] places = [-9, -3, 3, 9];
        var tiles = places.Select(x => new SceneObject
        {
            Position = new Vector3(x, 3, 4),
            EulerAngles = new Vector3(90, 0, 0),
            LocalScale = new Vector3(2),
        }.Add(new MeshRenderer { Mesh = mesh, Material = material.Copy() })).ToList();

        var together = LookCountingDraws(window);
        foreach (var tile in tiles) (tile.Mesh, tile.Material) = (mesh.Copy(), new Material("World/Lit") { Color = Color.Red });
        var apart = LookCountingDraws(window);

        // Each tile is drawn once in the view and once into the moving shadow map.
        Assert.Equal(apart.Draws - 2 * (places.Length - 1), together.Draws);
        foreach (var x in places)
        {
            Assert.True(ColorAt(together.Picture, camera, new Vector3(x, 3, 4)).R > 0.5f, $"the tile at {x}");
            var (shadow, beside) = (new Vector3(x + 3, 0, 4), new Vector3(x + 3, 0, 0));
            var shade = ColorAt(together.Picture, camera, shadow).G / ColorAt(together.Picture, camera, beside).G;
            Assert.True(shade < 0.8f, $"the shadow of the tile at {x}: {shade}");
        }

        Assert.Equal(apart.Picture.Pixels.ToArray(), together.Picture.Pixels.ToArray());
        Assert.Empty(window.Errors);
    }

    [Fact]
    public void Copies_whose_materials_differ_only_in_their_tilings_are_drawn_at_once_each_with_its_own()
    {
        using var window = new TestWindow();
        var camera = new SceneObject { Position = new Vector3(0, 30, 0), EulerAngles = new Vector3(90, 0, 0) }.Add<Camera>();
        new SceneObject { EulerAngles = new Vector3(45, 90, 0) }.Add<Daylight>();
        var stripes = new Texture(8, 8) { Smooth = false, Repeat = true };
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++) stripes.SetPixel(x, y, y < 4 ? Color.White : Color.Black);
        }

        // As the tracks of tanks are, each scrolled by its own: the same look but for where the picture lies on the mesh.
        var (mesh, track) = (Mesh.Quad(), new Material("TankShader/Tank") { MainTexture = stripes });
        float[] places = [-9, -3, 3, 9];
        var tiles = places.Select((x, i) =>
        {
            var material = track.Copy();
            material.SetTextureOffset(Material.MainTextureName, new Vector2(0, i * 0.25f));
            return new SceneObject { Position = new Vector3(x, 3, 4), EulerAngles = new Vector3(90, 0, 0), LocalScale = new Vector3(4) }
                .Add(new MeshRenderer { Mesh = mesh, Material = material });
        }).ToList();

        var together = LookCountingDraws(window);
        // A value that no shader reads sets each material apart.
        foreach (var (tile, i) in tiles.Select((tile, i) => (tile, i))) tile.Material!.SetFloat("_Apart", i);
        var apart = LookCountingDraws(window);

        Assert.Equal(apart.Draws - (places.Length - 1), together.Draws);
        var shades = places.Select(x => ColorAt(together.Picture, camera, new Vector3(x, 3, 2.5f)).G).ToArray();
        Assert.True(shades.Distinct().Count() > 1, $"the tiles show their pictures in the same place: {string.Join(", ", shades)}");
        Assert.Equal(apart.Picture.Pixels.ToArray(), together.Picture.Pixels.ToArray());
        Assert.Empty(window.Errors);
    }

    [Fact]
    public void A_mesh_drawn_alone_by_its_copies_program_looks_the_same_and_needs_no_program_of_its_own()
    {
        using var window = new TestWindow();
        window.LoadScene("Meadow");
        var camera = Camera.Main!;
        (camera.Node.Position, camera.Node.EulerAngles) = (new Vector3(160, 20, -20), new Vector3(35, 180, 0));

        // Looking down, so that no cloud, which moves from frame to frame, is in the picture.
        (Texture Picture, long Linked) Look(bool asOneCopy)
        {
            Painter.AloneAsOneCopy = asOneCopy;
            var linked = DrawCounts.ProgramsLinked;
            window.Step();
            var picture = window.Look();
            return (picture, DrawCounts.ProgramsLinked - linked);
        }

        try
        {
            var asCopies = Look(true);
            var alone = Look(false);
            Assert.InRange(alone.Linked, 1, int.MaxValue); // the programs for one mesh alone, which the view did not need before
            Assert.Equal(0, Look(true).Linked);
            Assert.Equal(alone.Picture.Pixels.ToArray(), asCopies.Picture.Pixels.ToArray());
        }
        finally
        {
            Painter.AloneAsOneCopy = true;
        }

        Assert.Empty(window.Errors);
    }

    /// <summary>At the default quality's shadows and at the high one's.</summary>
    [Theory]
    [InlineData(ShadowResolution.Medium)]
    [InlineData(ShadowResolution.High)]
    public void Copies_matrices_written_straight_into_the_renderer_s_buffer_put_each_thing_in_its_own_place(
        ShadowResolution resolution)
    {
        using var window = new TestWindow();
        (Quality.ShadowResolution, Quality.ShadowDistance) = (resolution, 60);
        new SceneObject { EulerAngles = new Vector3(45, 90, 0) }.Add<Daylight>();
        var camera = OverGround().Camera;

        // Red tiles of one mesh and look, drawn at once; blue ones, each alone with a material of its own.
        var mesh = Mesh.Quad();
        var red = new Material("World/Lit") { Color = Color.Red };
        float[] places = [-9, -3, 3, 9];
        foreach (var (x, i) in places.Select((x, i) => (x, i)))
        {
            foreach (var (z, material) in new[] { (4f, red), (-4f, new Material("World/Lit") { Color = Color.Blue.WithAlpha(1 - i * 0.01f) }) })
            {
                new SceneObject { Position = new Vector3(x, 3, z), EulerAngles = new Vector3(90, 0, 0), LocalScale = new Vector3(2) }
                    .Add(new MeshRenderer { Mesh = mesh, Material = material });
            }
        }

        Texture Look(bool inPlace)
        {
            Painter.WritesPlacesInPlace = inPlace;
            window.Step();
            return window.Look();
        }

        try
        {
            var sent = Look(false);
            var written = Look(true);
            Assert.True(Painter.KeepsPlacesMapped, "the software renderer's buffer of matrices is not kept mapped");
            foreach (var x in places)
            {
                Assert.True(ColorAt(written, camera, new Vector3(x, 3, 4)).R > 0.5f, $"the red tile at {x}");
                Assert.True(ColorAt(written, camera, new Vector3(x, 3, -4)).B > 0.5f, $"the blue tile at {x}");
            }

            Assert.Equal(sent.Pixels.ToArray(), written.Pixels.ToArray());
        }
        finally
        {
            Painter.WritesPlacesInPlace = true;
        }

        Assert.Empty(window.Errors);
    }

    /// <summary>At the default quality's shadows and at the high one's, whose static map is too large to be widened as far.</summary>
    [Theory]
    [InlineData(ShadowResolution.Medium)]
    [InlineData(ShadowResolution.High)]
    public void A_view_drawn_through_a_viewport_wider_than_itself_looks_the_same_outlines_sky_and_shadows_included(
        ShadowResolution resolution)
    {
        using var window = new TestWindow();
        window.LoadScene("Meadow");
        (Quality.ShadowResolution, Quality.ShadowDistance) = (resolution, 60);
        var eye = Camera.Main!.Node;
        (eye.Position, eye.EulerAngles) = (eye.Position with { Y = eye.Position.Y + 1 }, new Vector3(4, eye.EulerAngles.Y, 0));

        // The ground and a moving plate cut by the edges of the view, and an outlined plate, whose outline is pushed out in the
        // view's own space, against the sky.
        var ahead = eye.Position + eye.Forward * 14;
        new SceneObject { Position = ahead + eye.Right * 7.5f - eye.Up, Rotation = eye.Rotation, LocalScale = new Vector3(4) }
            .Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material("World/Lit") { Color = Color.Gray } });
        new SceneObject { Position = ahead - eye.Right * 3 + eye.Up * 2, Rotation = eye.Rotation, LocalScale = new Vector3(2) }
            .Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material("TankShader/TankOutLine") });

        // Both ways within one frame, as the grass sways and the clouds drift with the time; each first at another resolution of
        // the shadows, so that both maps are drawn again through the viewport of its way.
        var target = new RenderTexture(Screen.Width, Screen.Height);
        Pixel[] Look(bool widened)
        {
            Painter.WidensViewport = widened;
            Quality.ShadowResolution = resolution == ShadowResolution.High ? ShadowResolution.Medium : ShadowResolution.High;
            window.Engine.Renderer.DrawScreenInto(target);
            Quality.ShadowResolution = resolution;
            var picture = new Pixel[target.Width * target.Height];
            window.Engine.Renderer.DrawScreenInto(target);
            window.Engine.Renderer.ReadBack(target, picture);
            return picture;
        }

        try
        {
            window.Step(2);
            var (plain, widened, again) = (Look(false), Look(true), Look(false));
            Assert.Equal(plain, again);

            // Only triangles that the view's edges used to cut can round otherwise at their edges, a pixel here and there.
            static int Apart(Pixel a, Pixel b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
            var differing = plain.Zip(widened).Count(pair => Apart(pair.First, pair.Second) > 0);
            Assert.True(differing < plain.Length / 2000, $"{differing} pixels differ");
        }
        finally
        {
            Painter.WidensViewport = true;
        }

        Assert.Empty(window.Errors);
    }

    [Fact]
    public void A_run_of_blended_things_that_look_the_same_is_drawn_at_once_in_its_order()
    {
        using var window = new TestWindow();
        FlatCamera(Color.White);
        var (shade, smoke) = (new Material("Unlit/Mark") { Color = Color.Black.WithAlpha(0.4f) }, new Material("Unlit/Alpha"));
        var (quad, shades, puffs) = (Mesh.Quad(), new List<MeshRenderer>(), new List<MeshRenderer>());
        for (var i = 0; i < 4; i++)
        {
            // Shades of one mesh, placed by their nodes; puffs of smoke whose meshes are in world space, each its own.
            shades.Add(new SceneObject { Position = new Vector3(i * 0.3f - 0.5f, -0.3f, 5) }.Add(
                new MeshRenderer { Mesh = quad, Material = shade.Copy() }));
            var puff = Mesh.Quad();
            var colors = new[] { Color.Red, Color.Green, Color.Blue, Color.Yellow };
            puff.SetPositions(quad.Positions.ToArray().Select(corner => corner * 0.6f + new Vector3(i * 0.2f - 0.3f, 0.3f, 4)).ToArray());
            puff.FillColors(colors[i].WithAlpha(0.6f));
            puffs.Add(new SceneObject().Add(new MeshRenderer { Mesh = puff, Material = smoke, WorldSpace = true }));
        }

        var together = LookCountingDraws(window);
        // A value that no shader reads sets each material apart.
        foreach (var (renderer, i) in shades.Concat(puffs).Select((renderer, i) => (renderer, i)))
            renderer.OwnMaterial!.SetFloat("_Apart", i);
        var apart = LookCountingDraws(window);

        Assert.Equal(apart.Draws - 2 * 3, together.Draws);
        Assert.Equal(apart.Picture.Pixels.ToArray(), together.Picture.Pixels.ToArray());
        Assert.Empty(window.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_picture_is_letterboxed_the_right_way_round_and_blended_far_to_near(bool smoothEdges)
    {
        using var window = new TestWindow(640, 480, smoothEdges);
        FlatCamera(Color.White);
        Square("Unlit/Opaque", Color.Red, new Vector3(1, 0.5f, 5));
        Square("Unlit/Opaque", Color.Red, new Vector3(-1, 0.5f, 5)).Node.EulerAngles = new Vector3(0, 180, 0);
        Square("Unlit/Alpha", Color.Blue.WithAlpha(0.5f), new Vector3(0, -0.5f, 2));
        Square("Unlit/Alpha", Color.Green, new Vector3(0, -0.5f, 3));
        var picture = window.Look();

        AssertColor(Color.Black, picture.GetPixel(20, 59));
        AssertColor(Color.White, picture.GetPixel(20, 60));
        AssertColor(Color.Black, picture.GetPixel(20, 420));
        AssertColor(Color.Red, picture.GetPixel(500, 330));
        AssertColor(Color.White, picture.GetPixel(140, 330)); // a back face
        AssertColor(new Color(0, 0.5f, 0.5f), picture.GetPixel(320, 150));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Render_textures_passes_and_screenshots_keep_the_picture_upright(bool smoothEdges)
    {
        using var window = new TestWindow(smoothEdges: smoothEdges);
        var (stage, screen, overlay) = (FlatCamera(Color.Blue), FlatCamera(Color.Black), FlatCamera(Color.Black));
        (stage.Target, stage.Mask, stage.Depth) = (new RenderTexture(64, 64), 1 << 3, 9);
        (screen.Mask, overlay.Mask, overlay.Depth, overlay.Clear) = (1, 1 << Layers.Ui, 1, CameraClear.Depth);
        Square("Unlit/Opaque", Color.Red, new Vector3(0.5f, 0.5f, 5)).Node.Layer = 3;
        Square("Unlit/Opaque", Color.White, new Vector3(0, 0, 5)).Material!.MainTexture = stage.Target;
        Square("Unlit/Opaque", Color.Green, new Vector3(-1.2f, 0, 5)).Node.Layer = Layers.Ui;

        AssertColor(Color.Red, window.Look().GetPixel(730, 450));
        AssertColor(Color.Red, stage.Target.ReadBack().GetPixel(48, 48));
        AssertColor(Color.Blue, stage.Target.ReadBack().GetPixel(48, 16));

        screen.Node.Add<SaturationPass>().Saturation = 0;
        foreach (var picture in new[] { window.Look(), Texture.FromScreen() })
        {
            AssertColor(new Color(0.299f, 0.299f, 0.299f), picture.GetPixel(730, 450));
            AssertColor(Color.Green, picture.GetPixel(200, 360)); // a later camera keeps its colours
        }
    }

    [Fact]
    public void Shaders_that_differ_only_in_their_settings_share_one_program_and_each_blends_in_its_own_way()
    {
        using var window = new TestWindow(640, 480);
        FlatCamera(new Color(0.2f, 0.2f, 0.2f));
        Square("Unlit/Alpha", new Color(1, 0, 0, 0.5f), new Vector3(-0.9f, 0, 5));
        AssertColor(new Color(0.6f, 0.1f, 0.1f), window.Look().GetPixel(104, 240));

        // The interface's shader has a setting more than the others, and each has a comment of its own.
        var linked = DrawCounts.ProgramsLinked;
        Square("Interface", new Color(0, 1, 0, 0.5f), new Vector3(0, 0, 5));
        Square("Unlit/Additive", new Color(0, 0, 1, 0.5f), new Vector3(0.9f, 0, 5));
        var picture = window.Look();
        Assert.Equal(linked, DrawCounts.ProgramsLinked);
        AssertColor(new Color(0.6f, 0.1f, 0.1f), picture.GetPixel(104, 240));
        AssertColor(new Color(0.1f, 0.6f, 0.1f), picture.GetPixel(320, 240));
        AssertColor(new Color(0.2f, 0.2f, 0.7f), picture.GetPixel(536, 240));
        Assert.Empty(window.Errors);
    }

    /// <summary>A tank alive, burnt out and under the aim are one source told apart by their values, so they link one program.</summary>
    [Fact]
    public void A_tank_alive_burnt_out_and_under_the_aim_draw_with_one_program_each_in_its_own_paint()
    {
        using var window = new TestWindow();
        window.LoadScene("Meadow");
        var eye = Camera.Main!.Node;
        MeshRenderer Tank(string shader, float across)
        {
            var mesh = Mesh.Quad();
            mesh.FillColors(Color.Green);
            return new SceneObject
            {
                Position = eye.Position + eye.Forward * 8 + eye.Right * across,
                Rotation = eye.Rotation,
                LocalScale = new Vector3(2),
            }.Add(new MeshRenderer { Mesh = mesh, Material = new Material(shader) });
        }

        Color At(Texture picture, MeshRenderer tank) => ColorAt(picture, Camera.Main!, tank.Node.Position);
        var alive = Tank("TankShader/Tank", -2.5f);
        var living = At(window.Look(), alive);
        var linked = DrawCounts.ProgramsLinked;
        var (burnt, aimed) = (Tank("TankShader/TankMain", 0), Tank("TankShader/TankOutLine", 2.5f));
        var picture = window.Look();

        // The outline's second pass, its rim, is a program of its own.
        Assert.Equal(linked + 1, DrawCounts.ProgramsLinked);
        var (wreck, outlined) = (At(picture, burnt), At(picture, aimed));
        AssertColor(living, At(picture, alive));
        Assert.True(living.G > 0.3f && living.R < 0.1f && living.B < 0.1f, $"the living tank is {living}");
        Assert.True(wreck.G < living.G * 0.6f && wreck.R > 0.1f && wreck.B > 0.1f, $"the wreck is {wreck}, the living tank {living}");
        Assert.True(
            outlined.R > living.R + 0.015f && outlined.G < living.G - 0.05f,
            $"the tank under the aim is {outlined}, the living one {living}");
        Assert.Empty(window.Errors);
    }

    [Fact]
    public void The_window_library_s_own_shader_and_buffers_are_let_go_of_and_the_window_still_draws()
    {
        using var window = new TestWindow();
        FlatCamera(Color.Black);
        Square("Unlit/Opaque", Color.Red, new Vector3(0, 0, 5));
        AssertColor(Color.Red, window.Look().GetPixel(640, 360));
        Assert.False(GlLoader.Load().IsProgram(Raylib_cs.Rlgl.GetShaderIdDefault()));
        Assert.InRange(NativeWindow.LibraryBufferBytesLetGo, 1 << 20, 4 << 20); // its batch of 8,192 squares
        Assert.Empty(window.Errors);
    }

    /// <summary>
    /// A camera with a pass that fills its view and leaves the window's depth to no later camera draws into the pass's picture
    /// rather than on the window; one that a later camera draws over without clearing still draws on the window.
    /// </summary>
    [Fact]
    public void A_grey_screen_drawn_into_its_own_picture_looks_as_one_copied_from_the_window()
    {
        using var window = new TestWindow();
        var (screen, later) = (FlatCamera(Color.Black), FlatCamera(Color.Black));
        (screen.Mask, later.Mask, later.Depth, later.Clear, later.Enabled) = (1, 1 << 3, 1, CameraClear.Nothing, false);
        var red = Square("Unlit/Opaque", Color.Red, new Vector3(0, 0, 5));
        Square("Unlit/Opaque", Color.Blue, new Vector3(0.5f, 0, 6)); // behind the red one, and drawn after it
        Square("Unlit/Opaque", Color.Green, new Vector3(-0.5f, 0, 7)).Node.Layer = 3;
        screen.Node.Add<SaturationPass>().Saturation = 0;
        Texture Look(bool intoItsPicture)
        {
            GlRenderer.DrawsPassInputDirectly = intoItsPicture;
            try { return window.Look(); }
            finally { GlRenderer.DrawsPassInputDirectly = true; }
        }

        var (copied, drawnInto) = (Look(false), Look(true));
        Assert.Equal(copied.Pixels.ToArray(), drawnInto.Pixels.ToArray());
        AssertColor(new Color(0.299f, 0.299f, 0.299f), drawnInto.GetPixel(730, 360)); // the red in front of the blue
        AssertColor(new Color(0.114f, 0.114f, 0.114f), drawnInto.GetPixel(910, 360));

        // The later camera tests its square against the depth that the grey screen's camera leaves on the window in that frame.
        (later.Enabled, red.Node.Position) = (true, new Vector3(-1, 0, 5));
        foreach (var picture in new[] { Look(true), Look(false) })
        {
            AssertColor(new Color(0.299f, 0.299f, 0.299f), picture.GetPixel(370, 360));
            AssertColor(Color.Green, picture.GetPixel(550, 360));
        }

        Assert.Empty(window.Errors);
    }

    [Fact]
    public void A_pass_s_copy_of_the_screen_goes_once_no_pass_has_read_it_for_a_while_and_comes_back_with_the_pass()
    {
        using var window = new TestWindow();
        var screen = FlatCamera(Color.Black);
        Square("Unlit/Opaque", Color.Red, new Vector3(0, 0, 5));
        var grey = screen.Node.Add<SaturationPass>();
        grey.Saturation = 0;
        var before = window.Look();
        var withCopy = GpuTexture.ResidentBytes;

        grey.Enabled = false;
        window.Step(GlRenderer.PassInputIdleFrames - 1); // with the frame that read it, as many as it is kept for
        Assert.Equal(withCopy, GpuTexture.ResidentBytes); // kept while the pass may come back at once
        window.Step();
        Assert.Equal(withCopy - (long)Screen.Width * Screen.Height * 4, GpuTexture.ResidentBytes);
        AssertColor(Color.Red, window.Look().GetPixel(640, 360));

        grey.Enabled = true;
        var after = window.Look();
        AssertColor(new Color(0.299f, 0.299f, 0.299f), after.GetPixel(640, 360));
        Assert.Equal(before.Pixels.ToArray(), after.Pixels.ToArray());
        Assert.Equal(withCopy, GpuTexture.ResidentBytes);
        Assert.Empty(window.Errors);
    }

    [Fact]
    public void The_map_s_static_meshes_are_drawn_combined_far_away_the_same_as_apart_and_still_culled()
    {
        using var window = new TestWindow();
        window.LoadScene("Meadow");
        var batches = Renderer.All.Select(renderer => renderer.Batch).OfType<StaticBatch>().Distinct().ToList();
        Assert.NotEmpty(batches);
        Assert.All(batches, batch => Assert.True(batch.IsIntact));
        Assert.All(batches, batch =>
        {
            using var whole = batch.Whole.Mesh!.ReadChannels();
            Assert.Equal(batch.Whole.Mesh.VertexCount, whole.StoredColors.Length);
        });

        var camera = Camera.Main!;
        (camera.Node.Position, camera.Node.EulerAngles) = (new Vector3(160, 60, -20), new Vector3(25, 180, 0));
        (Texture Picture, long Draws, int Wholes, int Batched) Look()
        {
            window.Step(); // in which the meshes are sent
            var draws = DrawCounts.Draws;
            var picture = window.Look();
            var list = new DrawList();
            list.Collect(camera);
            var items = list.Items.ToArray();
            var wholes = items.Count(item => item.Renderer.Batch?.Whole == item.Renderer);
            return (picture, DrawCounts.Draws - draws, wholes, items.Count(item => item.Renderer.Batch is not null));
        }

        var combined = Look();
        foreach (var batch in batches) batch.Whole.Enabled = false; // which leaves the parts to draw and cast apart
        var apart = Look();
        foreach (var batch in batches) batch.Whole.Enabled = true;
        Assert.InRange(combined.Wholes, 3, int.MaxValue);
        Assert.Equal(0, apart.Wholes);
        Assert.True(combined.Draws < apart.Draws - combined.Wholes, $"{combined.Draws} draws combined, {apart.Draws} apart");
        var (before, after) = (apart.Picture.Pixels.ToArray(), combined.Picture.Pixels.ToArray());
        Assert.True(before.Zip(after).Count(pair => pair.First != pair.Second) < before.Length / 10_000, "the pictures differ");

        // The parts and the wholes, combined and drawn, still hold no more than their boxes: their files were read for the moment,
        // and the wholes written from them. Drawn from meshes that hold what they read, the parts look the same to the pixel.
        var parts = Renderer.All.Where(renderer => renderer.Batch is { } batch && batch.Whole != renderer).ToList();
        Assert.All(parts, each => Assert.False(each.Mesh!.HoldsChannels, each.Mesh.Name));
        Assert.All(batches, batch => Assert.False(batch.Whole.Mesh!.HoldsChannels, batch.Whole.Mesh.Name));
        var read = parts.Select(part => part.Mesh!).Distinct().ToDictionary(mesh => mesh, mesh => mesh.Copy());
        foreach (var each in parts) each.Mesh = read[each.Mesh!];
        Assert.Equal(before, Look().Picture.Pixels.ToArray());
        foreach (var each in parts) each.Mesh = read.First(pair => pair.Value == each.Mesh).Key;

        // A part switched off leaves the others to be drawn apart, and it is drawn again once switched on.
        var first = parts[0];
        first.Enabled = false;
        Assert.False(first.Batch!.IsIntact);
        first.Enabled = true;
        Assert.True(first.Batch!.IsIntact);

        // Looking up at the sky, nothing of the ground is drawn, combined or not.
        camera.Node.EulerAngles = new Vector3(-80, 180, 0);
        Assert.Equal(0, Look().Batched);
        Assert.Empty(window.Errors);
    }

    [Fact]
    public void A_picture_drawn_for_a_material_out_of_sight_is_left_undrawn_until_the_material_comes_into_view()
    {
        using var window = new TestWindow();
        var (stage, screen) = (FlatCamera(Color.Blue), FlatCamera(Color.Black));
        (stage.Target, stage.Mask, stage.Depth, screen.Mask) = (new RenderTexture(64, 64), 1 << 3, -1, 1);
        Square("Unlit/Opaque", Color.Red, new Vector3(0.5f, 0.5f, 5)).Node.Layer = 3;
        var viewer = Square("Unlit/Opaque", Color.White, new Vector3(0, 0, 5));
        viewer.Material!.MainTexture = stage.Target;

        long DrawsOfFrame()
        {
            var draws = DrawCounts.Draws;
            window.Step();
            return DrawCounts.Draws - draws;
        }

        window.Step(); // in which the meshes are sent
        var seen = DrawsOfFrame();
        viewer.Node.Position = new Vector3(5, 0, 5);
        Assert.Equal(seen - 1 - 1, DrawsOfFrame()); // the viewer and the stage's square

        viewer.Node.Position = new Vector3(0, 0, 5);
        AssertColor(Color.Red, window.Look().GetPixel(730, 450));
        AssertColor(Color.Blue, window.Look().GetPixel(730, 270));

        // A picture that no material reads may still be read back, unless it is for materials only; and one whose reader is
        // not drawn, as a distortion's layer waits to show, is read by none.
        viewer.Material.MainTexture = null;
        Assert.Equal(seen, DrawsOfFrame());
        var forMaterials = new RenderTexture(64, 64) { ForMaterialsOnly = true };
        (stage.Target, viewer.Material.MainTexture) = (forMaterials, forMaterials);
        Assert.Equal(seen, DrawsOfFrame());
        viewer.Enabled = false;
        Assert.Equal(seen - 1 - 1, DrawsOfFrame());
        viewer.Enabled = true;
        AssertColor(Color.Red, window.Look().GetPixel(730, 450));
        Assert.Empty(window.Errors);
    }

    [Fact]
    public void A_picture_read_only_behind_its_reader_is_drawn_only_there_and_looks_the_same()
    {
        using var window = new TestWindow();
        var (stage, screen) = (FlatCamera(Color.Blue), FlatCamera(Color.Black));
        (stage.Target, stage.Mask, stage.Depth, screen.Mask) = (new RenderTexture(640, 360), 1 << 3, -1, 1);
        foreach (var x in new[] { -1.2f, 0, 1.2f }) Square("Unlit/Opaque", Color.Red, new Vector3(x, 0.2f, 5)).Node.Layer = 3;

        // Behind the lower edge of the wave, below the foot of its dome, which it neither draws nor reads.
        var low = Square("Unlit/Opaque", Color.Red, new Vector3(1.2f, -0.55f, 5));
        (low.Node.Layer, low.Node.LocalScale) = (3, new Vector3(0.4f));
        var wave = Square("Fx/Distortion", Color.White, new Vector3(1.2f, 0, 4));
        wave.Node.LocalScale = new Vector3(0.8f);
        wave.Material!.MainTexture = null;
        wave.Material.SetTexture("_AAARender", stage.Target);
        var middle = screen.WorldToScreen(wave.Node.Position);
        wave.Material.SetVector("_Position", new Vector4(middle.X / Screen.Width, middle.Y / Screen.Height, 0, 0));

        (Texture Picture, long Draws) Look(bool onlyWhatIsRead)
        {
            GlRenderer.DrawsOnlyWhatIsRead = onlyWhatIsRead;
            var draws = DrawCounts.Draws;
            var picture = window.Look();
            return (picture, DrawCounts.Draws - draws);
        }

        try
        {
            // The part first, so that nothing drawn whole before is left in the picture outside it.
            var (part, whole) = (Look(true), Look(false));
            Assert.Equal(whole.Picture.Pixels.ToArray(), part.Picture.Pixels.ToArray());
            Assert.Equal(whole.Draws - 3, part.Draws); // the two squares away from the wave, and the one below its dome
            Assert.Contains(part.Picture.Pixels.ToArray(), pixel => pixel.R > 200 && pixel.B < 50);
        }
        finally
        {
            GlRenderer.DrawsOnlyWhatIsRead = true;
        }

        Assert.Empty(window.Errors);
    }

    [Fact]
    public void A_picture_behind_a_wave_seen_from_the_same_place_is_taken_from_the_screen_s_picture_and_looks_the_same()
    {
        using var window = new TestWindow();
        const int WaveLayer = 4;
        var screen = FlatCamera(Color.Black);
        screen.Mask = 1 | 1 << WaveLayer;
        var stage = new SceneObject().Add<Camera>();
        stage.CopyFrom(screen);
        (stage.Mask, stage.Depth, stage.Target) = (1, -1, new RenderTexture(640, 360, halfFloat: true));

        // A square across the wave's ring, turned so that its edges run aslant, and one away from it.
        var behind = Square("Unlit/Opaque", Color.Red, new Vector3(1.2f, 0.3f, 5));
        (behind.Node.LocalScale, behind.Node.Rotation) = (new Vector3(0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f));
        Square("Unlit/Opaque", Color.Blue, new Vector3(-1.2f, 0, 5));
        var wave = Square("Fx/Distortion", Color.White, new Vector3(1.2f, 0, 4));
        (wave.Node.Layer, wave.Node.LocalScale) = (WaveLayer, new Vector3(0.8f));
        wave.Material!.MainTexture = null;
        wave.Material.SetTexture("_AAARender", stage.Target);
        var middle = screen.WorldToScreen(wave.Node.Position);
        wave.Material.SetVector("_Position", new Vector4(middle.X / Screen.Width, middle.Y / Screen.Height, 0, 0));

        (Pixel[] Pixels, long Draws, long TakenAcross) Look(bool across)
        {
            GlRenderer.TakesViewsAcross = across;
            var (draws, taken) = (DrawCounts.Draws, DrawCounts.ViewsTakenAcross);
            var picture = window.Look();
            TestWindow.KeepPicture(picture, across ? "wave-across" : "wave-drawn");
            return (picture.Pixels.ToArray(), DrawCounts.Draws - draws, DrawCounts.ViewsTakenAcross - taken);
        }

        try
        {
            var (taken, drawn) = (Look(true), Look(false));
            Assert.Equal((1, 0), (taken.TakenAcross, drawn.TakenAcross));
            Assert.Equal(drawn.Draws - 1, taken.Draws); // the red square, the one in the part that the wave needs
            Assert.Equal(drawn.Pixels, Look(false).Pixels); // so that what differs is the copy's

            // The copy takes the scene's pixel beside the point that the view drawn at half the size takes: where a step along the
            // square's edges across the ring falls a pixel over, 288 pixels, 76 of them by more than a quarter of the levels.
            var levels = taken.Pixels.Zip(drawn.Pixels, Levels).ToArray();
            Assert.InRange(levels.Count(level => level > 0), 1, 1_000);
            Assert.InRange(levels.Count(level => level > 64), 0, 150);
            Assert.Contains(taken.Pixels, pixel => pixel.R > 200 && pixel.B < 50);

            // A pass on the screen's picture, such as the grey screen of a destroyed tank, comes after the wave.
            var grey = screen.Node.Add<SaturationPass>();
            grey.Saturation = 0;
            var (greyTaken, greyDrawn) = (Look(true), Look(false));
            Assert.Equal((1, 0), (greyTaken.TakenAcross, greyDrawn.TakenAcross));
            Assert.InRange(greyTaken.Pixels.Zip(greyDrawn.Pixels, Levels).Count(level => level > 0), 1, 1_000);
            Assert.Contains(greyTaken.Pixels, pixel => pixel.R > 50 && pixel.R == pixel.G);
            grey.Enabled = false;

            // Something blended in the picture's layers after the wave: the screen's picture does not hold it as the wave is drawn.
            var later = Square("Unlit/Alpha", new Color(0, 1, 0, 0.5f), new Vector3(1.2f, -0.2f, 4.5f));
            later.Material!.Queue = 3020;
            var (laterTaken, laterDrawn) = (Look(true), Look(false));
            Assert.Equal((0, 0), (laterTaken.TakenAcross, laterDrawn.TakenAcross));
            Assert.Equal(laterDrawn.Pixels, laterTaken.Pixels);

            // A picture that sees what the screen does not.
            later.Node.Active = false;
            stage.Mask |= 1 << 3;
            Assert.Equal(0, Look(true).TakenAcross);
        }
        finally
        {
            GlRenderer.TakesViewsAcross = true;
        }

        Assert.Empty(window.Errors);
    }

    [Fact]
    public void The_game_s_loop_shows_every_picture_in_turn_when_frames_follow_at_once_and_the_last_one_when_it_stops()
    {
        using var window = new TestWindow();
        var camera = FlatCamera(Color.Black);
        Color[] colors = [Color.Red, Color.Green, Color.Blue, Color.White];
        var (frame, seen) = (0, new List<Color>());
        using var stop = new CancellationTokenSource();
        EngineLoop.AddService(FramePhase.BeforeDraw, () => camera.Background = colors[frame % colors.Length]);
        EngineLoop.AddService(FramePhase.AfterDraw, () =>
        {
            seen.Add(window.Display.Look().GetPixel(640, 360));
            if (++frame == 6) stop.Cancel();
        });
        Application.TargetFrameRate = int.MaxValue;
        window.Engine.Run(stop.Token);

        // By the time a frame has been drawn, the one before it shows.
        for (var i = 1; i < seen.Count; i++) AssertColor(colors[(i - 1) % colors.Length], seen[i]);
        AssertColor(colors[(frame - 1) % colors.Length], window.Display.Look().GetPixel(640, 360));
        Assert.Empty(window.Errors);
    }

    [Fact]
    public void Rows_of_a_picture_sent_again_alone_show_beside_the_rows_sent_before()
    {
        using var window = new TestWindow();
        FlatCamera(Color.Black);
        var picture = new Texture(4, 4) { Smooth = false };
        picture.Pixels.Fill(Pixel.From(Color.Red));
        picture.Apply();
        var square = Square("Unlit/Opaque", Color.White, new Vector3(0, 0, 5));
        (square.Node.LocalScale, square.Material!.MainTexture) = (new Vector3(2), picture);
        AssertColor(Color.Red, window.Look().GetPixel(640, 270));

        float[] rowHeights = [90, 270, 450, 630]; // the middles of the picture's rows on the screen, bottom first
        for (var x = 0; x < 4; x++)
        {
            picture.SetPixel(x, 1, Color.Green);
            picture.SetPixel(x, 2, Color.Blue);
        }

        picture.Apply(1, 2);
        var shown = window.Look();
        Color[] expected = [Color.Red, Color.Green, Color.Blue, Color.Red];
        for (var row = 0; row < 4; row++) AssertColor(expected[row], shown.GetPixel(640, (int)rowHeights[row]));
        Assert.Empty(window.Errors);
    }

    [Fact]
    public void A_changed_mesh_shows_and_a_destroyed_one_leaves_the_graphics_card()
    {
        using var window = new TestWindow();
        FlatCamera(Color.Black);
        var square = Square("Unlit/Opaque", Color.White, new Vector3(0, 0, 5));
        window.Step();
        square.Mesh!.FillColors(Color.Green);
        AssertColor(Color.Green, window.Look().GetPixel(640, 360));

        var resident = window.Engine.Renderer.ResidentAssets;
        square.Mesh.Destroy();
        window.Step();
        AssertColor(Color.Black, window.Look().GetPixel(640, 360));
        Assert.Equal(resident - 1, window.Engine.Renderer.ResidentAssets);
    }

    [Fact]
    public void A_mesh_read_from_a_file_draws_and_reads_its_colours_the_same_as_one_given_them_as_colours()
    {
        using var window = new TestWindow();
        FlatCamera(Color.Black);
        var square = Square("Unlit/Opaque", Color.White, new Vector3(0, 0, 5));
        var given = square.Mesh!;
        Color[] colors =
            [new Pixel(200, 13, 77).ToColor(), new Pixel(1, 254, 128).ToColor(), new Pixel(90, 90, 255).ToColor(), Color.White];
        given.SetColors(colors);
        var read = MeshFile.Read(MeshFile.Write(given));
        Assert.Equal(4, read.StoredColors.Length);
        var before = window.Look().Pixels.ToArray();
        square.Mesh = read;
        Assert.Equal(before, window.Look().Pixels.ToArray());

        // Sent, the mesh keeps its colours as stored and still reads them as they were; a change shows.
        Assert.Equal(colors, read.Colors.ToArray());
        Assert.Equal(4, read.StoredColors.Length);
        Assert.Equal(MeshFile.Write(given), MeshFile.Write(read));
        read.ChangeColors().Fill(Color.Green);
        Assert.True(read.StoredColors.IsEmpty);
        AssertColor(Color.Green, window.Look().GetPixel(640, 360));
        Assert.Empty(window.Errors);
    }

    [Fact]
    public void A_mesh_and_a_picture_that_nothing_holds_any_more_leave_the_graphics_card_once_collected()
    {
        using var window = new TestWindow();
        FlatCamera(Color.Black);
        var resident = window.Engine.Renderer.ResidentAssets;
        ShowAndDestroyRedSquare(window);
        Assert.Equal(resident + 2, window.Engine.Renderer.ResidentAssets);
        window.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        window.Step();
        Assert.Equal(resident, window.Engine.Renderer.ResidentAssets);
        Assert.Empty(window.Errors);
    }

    /// <summary>As a map's scene goes: its objects are destroyed, and its meshes and pictures are left to the collector.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    /// <summary>Steps a frame (in which new meshes are sent) and looks at it, with the draws that it took.</summary>
    private static (Texture Picture, long Draws) LookCountingDraws(TestWindow window)
    {
        window.Step();
        var draws = DrawCounts.Draws;
        var picture = window.Look();
        return (picture, DrawCounts.Draws - draws);
    }

    private static void ShowAndDestroyRedSquare(TestWindow window)
    {
        var square = Square("Unlit/Opaque", Color.White, new Vector3(0, 0, 5));
        var picture = new Texture(1, 1);
        picture.SetPixel(0, 0, Color.Red);
        square.Material!.MainTexture = picture;
        AssertColor(Color.Red, window.Look().GetPixel(640, 360));
        square.Node.Destroy();
    }

    [Fact]
    public void A_picture_let_go_of_by_a_closing_screen_leaves_the_graphics_card_after_the_screen_s_last_frame()
    {
        using var window = new TestWindow();
        FlatCamera(Color.Black);
        var square = Square("Unlit/Opaque", Color.White, new Vector3(0, 0, 5));
        var picture = new Texture(1, 1);
        picture.SetPixel(0, 0, Color.Red);
        square.Material!.MainTexture = picture;
        window.Step();
        var resident = window.Engine.Renderer.ResidentAssets;

        // A screen unloads its pictures and is destroyed at the end of the frame, after it has been drawn once more.
        picture.Unload();
        square.Node.Destroy();
        AssertColor(Color.Red, window.Look().GetPixel(640, 360));
        window.Step();
        window.Step();
        Assert.Equal(resident - 1, window.Engine.Renderer.ResidentAssets);
    }

    // The game links each program when it is first drawn, so a faulty one would otherwise show only where it is drawn.
    [Fact]
    public void Every_shader_links_at_every_level_of_shadows_and_for_copies()
    {
        using var window = new TestWindow();
        window.Engine.Renderer.LinkEveryShader();
        Assert.Empty(window.Errors);
    }

    /// <summary>How many levels two pixels differ by, in the channel where they differ most.</summary>
    private static int Levels(Pixel a, Pixel b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    private static Camera FlatCamera(Color background) => new SceneObject().Add(
        new Camera { Orthographic = true, OrthographicSize = 1, Clear = CameraClear.Color, Background = background });

    /// <summary>A grey lit square of 60 units on the ground, and a camera looking straight down at it from 30 units up.</summary>
    private static (Camera Camera, MeshRenderer Ground) OverGround()
    {
        var camera = new SceneObject { Position = new Vector3(0, 30, 0), EulerAngles = new Vector3(90, 0, 0) }.Add<Camera>();
        var ground = Square("World/Lit", Color.Gray, Vector3.Zero);
        (ground.Node.EulerAngles, ground.Node.LocalScale) = (new Vector3(90, 0, 0), new Vector3(60));
        return (camera, ground);
    }

    private static MeshRenderer Square(string shader, Color color, Vector3 position) =>
        new SceneObject { Position = position }.Add(
            new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material(shader) { Color = color } });

    private static Color ColorOfGround(Texture picture, float x, float z)
    {
        Assert.True(Physics.Raycast(new Vector3(x, 200, z), -Vector3.UnitY, out var hit, mask: Layers.Mask("TerrainObj")));
        return ColorAt(picture, Camera.Main!, hit.Point);
    }

    private static Color ColorAt(Texture picture, Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreen(world);
        return picture.GetPixel((int)point.X, (int)point.Y);
    }

    private static void AssertColor(Color expected, Color actual) =>
        Assert.True(
            (expected.ToVector4() - actual.ToVector4()).AsVector3().Length() < 0.02f, $"expected {expected}, saw {actual}");
}
