/*
 * Plays small effects on a headless engine and checks what their layers do frame by frame. Play
 * builds an effect around one layer and starts it; engine.Step then advances time at 30 frames a
 * second, so a sub-layer with a Lasttime of 2 is half way after 30 frames. HolyFather leads from a
 * layer back to its effect, which is how tests replay it. Camera, volume and distortion state is
 * static, so it is shared beyond a single effect.
 */
namespace Tanks.Client.Tests.Fx;

public sealed class EffectKitTests : IDisposable
{
    private const float Tolerance = 0.01f;

    private readonly HeadlessEngine engine = new();
    private readonly Material material = new("Unlit/Alpha");

    public void Dispose()
    {
        // The errors are checked after the engine is disposed of, so those raised while it shuts
        // down count as well.
        engine.Dispose();
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void A_layer_shows_for_its_time_and_the_effect_switches_itself_off_and_replays()
    {
        var layer = Play(new() { SystemDelay = 0.49f, lasttime = 1.5f, poi = true, position = new() });
        var root = layer.Node.Parent!;
        for (int play = 0; play < 2; play++)
        {
            root.Active = true;
            List<int> shown = [];
            for (int frame = 1; frame <= 91; frame++)
            {
                engine.Step();
                if (layer.Node.Get<Renderer>()!.IsRunning) shown.Add(frame);
            }

            // A delay of 0.49 s is 14.7 frames, so the layer first shows in frame 15, and 1.5 s
            // keep it there for 45 frames, up to 59. The effect's 3 s are 90 frames, so by frame
            // 91 the root is inactive. The second pass must give the same numbers.
            Assert.Equal((15, 59, 45), (shown[0], shown[^1], shown.Count));
            Assert.Equal((false, Vector3.UnitY), (root.Active, layer.Node.LocalPosition));
        }
    }

    [Theory]
    [InlineData(0, 12)]
    [InlineData(1, 4)]
    [InlineData(2, 3)]
    public void Sleeping_n_frames_updates_once_in_n_plus_two(int sleepFrames, int updatesInTwelveFrames)
    {
        int updates = 0;
        var layer = Play(new() { DoUpdateThis = _ => updates++ });
        // Zero is a case of its own, with an update in each of the 12 frames. Above it the divisor
        // is n + 2: 12 / 3 = 4 and 12 / 4 = 3.
        layer.HolyFather!.sleepFrames = sleepFrames;
        engine.Step(12);
        Assert.Equal(updatesInTwelveFrames, updates);
    }

    [Fact]
    public void Layers_share_a_material_copy_until_the_last_has_gone_but_a_dissolve_has_its_own()
    {
        MX_FX_LAYER[] layers = [Play(new() { sortLayer = 2 }), Play(new() { sortLayer = 2 })];
        // The dissolve animates _T on its material, so sharing would make the other layers
        // dissolve too. After 30 of 60 frames its value is about half of Tsize, 1.5, while the
        // shared copy still has 0.
        var dissolving = Play(new() { sortLayer = 2, dsl = true, disslove = new() { Lasttime = 2, Tsize = 3 } });
        var shared = layers[0].Node.Get<Renderer>()!.Material!;
        engine.Step(30);
        Assert.Same(shared, layers[1].Node.Get<Renderer>()!.Material);
        Assert.Equal((3002, 3002, 0f), (shared.Queue, dissolving.MatOun!.Queue, shared.GetFloat("_T")));
        Assert.Equal(1.501f, dissolving.MatOun.GetFloat("_T"), 0.0005f);

        layers[0].Node.Destroy();
        // Destroy takes effect with the next step, so the engine must run before the material is
        // examined. The copy goes with its last user, and the source material stays.
        engine.Step();
        Assert.False(shared.IsDestroyed);
        layers[1].Node.Destroy();
        engine.Step();
        Assert.Equal((true, false), (shared.IsDestroyed, material.IsDestroyed));
    }

    [Theory]
    [InlineData(false, 16, 0, 0.5f)]
    [InlineData(true, 16, 0.75f, 0.25f)]
    [InlineData(false, 64, 0.75f, 0)]
    [InlineData(true, 64, 0, 0.75f)]
    public void A_frame_sheet_shows_the_cell_of_its_time(bool backwards, int frames, float left, float bottom)
    {
        var layer = Play(new() { autodestroy = false, seq = true, sequence = new() { Lasttime = 2, Invent = backwards } });
        // The sheet has 4 by 4 cells, counted from the top left, shown over 60 frames. Frame 16
        // falls in cell 16 * 16 / 60 = 4, the start of the second row, so left is 0 and bottom
        // 0.5; backwards it is 15 - 4 = 11. Frame 64 lies past the end and holds the last cell,
        // 15, or 0 when backwards.
        engine.Step(frames);
        Assert.Equal(new Vector2(left, bottom), layer.MeshTemp!.Uvs[0]);
        Assert.Equal(new Vector2(left + 0.25f, bottom + 0.25f), layer.MeshTemp.Uvs[2]);
    }

    [Fact]
    public void Turn_scale_tint_and_scroll_stand_half_way_at_half_time_in_every_play()
    {
        var layer = Play(new()
        {
            rot = true,
            rotation = new() { Lasttime = 2, XYZvalue = 90 },
            sca = true,
            scale = new() { Lasttime = 2, XYZvalue = 4 },
            col = true,
            color = new() { Lasttime = 2, ColorGra = new(new(0, Color.White), new(1, Color.Black)) },
            uvt = true,
            uv = new() { Lasttime = 2, Xscale = 2, Yoffest = 0.25f },
        });
        for (int play = 0; play < 2; play++)
        {
            // Playing again has to restore the starting state, or the second pass would build on
            // the first and miss 45 degrees. The scale value is added to the original size: 1 + 4
            // / 2 = 3.
            layer.HolyFather!.Play();
            engine.Step(30);
            Assert.Equal(45, layer.Node.LocalEulerAngles.Y, Tolerance);
            Assert.Equal(0, Vector3.Distance(new Vector3(1, 3, 1), layer.Node.LocalScale), Tolerance);
            Assert.Equal(0.5f, layer.MeshTemp!.Colors[0].R, Tolerance);
            Assert.Equal(0, Vector2.Distance(new Vector2(2.5f, 1.25f), layer.MeshTemp.Uvs[2]), Tolerance);
        }
    }

    [Fact]
    public void A_path_is_followed_through_its_points_and_ends_at_rest()
    {
        Vector3[] corners = [Vector3.Zero, new(4, 0, 0), new(4, 0, 8)];
        // With both hands on the point itself the segments are straight lines. Each segment takes
        // half of the 60 frames although one is 4 long and the other 8, so frame 45 is at (4, 0,
        // 4). Frame 70 is past the end and must still show the last corner.
        List<points> path = [.. corners.Select(corner => new points { Point = corner, HandA = corner, HandB = corner })];
        var motion = new MX_POSITION { UseBazer = true, CurveB = path, ROtWithCurve = true, Lasttime = 2 };
        var layer = Play(new() { poi = true, position = motion });
        foreach (var (frames, place) in new[] { (30, corners[1]), (15, new Vector3(4, 0, 4)), (25, corners[2]) })
        {
            engine.Step(frames);
            Assert.True(Vector3.Distance(place, layer.Node.Position) < Tolerance, $"{layer.Node.Position} is not {place}");
        }

        Assert.Equal(1, layer.Node.Forward.Z, Tolerance);
    }

    [Fact]
    public void Sub_layers_that_cannot_run_stay_idle()
    {
        var layer = Play(new()
        {
            poi = true,
            rot = true,
            rotation = new() { unmute = false },
            sca = true,
            scale = new() { Lasttime = 0 },
            seq = true,
            sequence = new() { Xcount = 0 },
            bil = true,
            billboard = new(),
            AAA = true,
            AAAmobel = new() { NeedSetVevtor = true },
        });
        // No camera exists in this test, which keeps the billboard and the distortion idle. A
        // missing position object switches poi off, whereas a rotation with unmute false leaves
        // rot set and merely does nothing.
        engine.Step(10);
        Assert.Equal((false, true), (layer.poi, layer.rot));
        Assert.Equal(Matrix4x4.Identity, layer.Node.LocalToWorld);
        Assert.Equal(Vector2.One, layer.MeshTemp!.Uvs[2]);
        Assert.Empty(MX_RENDERTEXTURE_CTRL.listofAAA);
    }

    [Fact]
    public void A_pinned_billboard_stays_behind_and_faces_the_camera()
    {
        var camera = AddCamera();
        camera.Node.EulerAngles = new Vector3(20, 70, 0);
        var layer = Play(new() { bil = true, billboard = new(), jtw = true, jointworld = new() });
        engine.Step();
        // The layer was pinned where the effect began, so moving its parent by 9 must not carry it
        // along.
        layer.Node.Parent!.Position = new Vector3(9, 0, 0);
        engine.Step();
        Assert.Equal(0, layer.Node.Position.Length(), Tolerance);
        Assert.Equal(1, Vector3.Dot(camera.Node.Forward, layer.Node.Forward), 0.0001f);
    }

    [Fact]
    public void A_sound_takes_the_setting_at_each_play_without_losing_its_own_volume()
    {
        var source = new SceneObject().Add(new AudioSource { Clip = new AudioClip(new short[100], 100), Volume = 0.8f });
        MX_FX_SYSTEM.SFXVolume = 0;
        var layer = Play(new() { sfx = true, sound = new() { theplayerl = source, delay = 0.2f } });
        // The delay of 0.2 s is 6 frames, so the source is silent after 5 and playing after 7. The
        // clip lasts one second, or 30 frames, and is over by frame 42.
        engine.Step(5);
        Assert.False(source.IsPlaying);
        engine.Step(2);
        Assert.Equal((true, 0f), (source.IsPlaying, source.Volume));
        engine.Step(35);
        Assert.False(source.IsPlaying);

        MX_FX_SYSTEM.SFXVolume = 1;
        layer.HolyFather!.Play();
        // The 0.8 must be remembered from before the first play, because the muted play had set
        // the source's volume to 0.
        Assert.Equal(0.8f, source.Volume);
    }

    [Fact]
    public void The_extra_camera_runs_while_any_distortion_does_and_follows_the_effect_camera()
    {
        var first = AddCamera();
        var (a, b) = (Distortion(), Distortion());
        var extra = MX_RENDERTEXTURE_CTRL.RenderTextureCamera!;
        engine.Step();
        Assert.Equal(new Vector4(0.5f, 0.5f, 0, 0), a.MatOun!.GetVector("_Position"));
        Assert.Equal((640, 360), (extra.Target!.Width, extra.Target.Height));
        // The lower depth makes the extra camera render before the main one, and its mask leaves
        // out the layer of the distorting object, so that object is missing from the picture it
        // samples.
        Assert.True(extra.Depth < first.Depth && Layers.Contains(first.Mask & ~extra.Mask, a.Node.Layer));

        a.Node.Parent!.Active = false;
        Assert.True(extra.Enabled);
        b.Node.Parent!.Active = false;
        Assert.False(extra.Enabled);

        MX_FX_SYSTEM.MainCamera = AddCamera();
        a.Node.Parent.Active = true;
        Assert.Equal((MX_FX_SYSTEM.MainCamera.Node, true), (extra.Node.Parent, extra.Enabled));
        Assert.Same(extra.Target, a.MatOun.GetTexture("_AAARender"));

        MX_FX_LAYER Distortion() => Play(new() { AAA = true, AAAmobel = new() { NeedSetVevtor = true } });
    }

    [Fact]
    public void A_trail_grows_by_its_points_and_keeps_no_stale_triangles()
    {
        var camera = AddCamera();
        var layer = Play(new() { trl = true, trail = new() { shootrate = 1000, speed = 0 } });
        var mesh = Scenes.Find("Layerworld_mesh")!.Get<Renderer>()!.Mesh!;
        List<(int Pairs, int Triangles)> sizes = [];
        for (int i = 0; i < 5; i++)
        {
            layer.Node.Position += Vector3.UnitX;
            engine.Step();
            sizes.Add((mesh.VertexCount / 2, mesh.Indices.Length / 3));
        }

        // Nothing is drawn for the first three steps; then a new point adds 5 pairs of vertices. A
        // strip of n pairs has 2 * (n - 1) triangles: 20 for 11 and 30 for 16. The newest end
        // comes first, and alpha falls by 0.1 a pair after pair 6.
        Assert.Equal([(0, 0), (0, 0), (0, 0), (11, 20), (16, 30)], sizes);
        Assert.Equal(5, mesh.Positions[0].X, 0.2f);
        Assert.Equal([1, 0.9, 0.1], new[] { 6, 7, 15 }.Select(pair => Math.Round(mesh.Colors[2 * pair].A, 3)));

        camera.Node.DestroyNow();
        engine.Step();
        Assert.Equal(0, mesh.Indices.Length);
    }

    [Fact]
    public void A_trail_fades_after_its_layer_and_a_replay_makes_exactly_one_more()
    {
        var layer = Play(new() { lasttime = 0.2f, trl = true, trail = new() { Undeadtime = 0.3f } });
        var first = Scenes.Find("Layerworld_mesh")!;
        // The layer ends after 6 frames and its trail lives on for 0.3 s, 9 more, so the mesh
        // object still exists at frame 12.
        engine.Step(12);
        Assert.False(first.IsDestroyed);
        engine.Step(90);
        Assert.True(first.IsDestroyed);

        int before = SceneObject.Count;
        layer.HolyFather!.Play();
        Assert.Equal(before + 1, SceneObject.Count);
    }

    [Fact]
    public void An_emitter_and_a_shake_work_when_a_component_drives_them()
    {
        var camera = AddCamera();
        var (rest, layer) = (camera.Node.Position, Play(new()));
        var emitter = new MX_SYSTEM_EMITTER { sysparticle = new SceneObject(), EmitteRate = 4, Lifetime = 5 };
        foreach (var subLayer in new MX_SUB_LAYER[] { emitter, new MX_CAMERA_SHAKE { Lasttime = 0.5f } })
        {
            (subLayer.mSys, subLayer.mTrs) = (layer, layer.Node);
            // The references must be set before DoAwake, and DoUpdate is hooked up last, so that
            // no update reaches a sub-layer that has not been woken.
            subLayer.DoAwake();
            layer.DoUpdateThis += subLayer.DoUpdate;
        }

        int before = SceneObject.Count;
        engine.Step(3);
        Assert.NotEqual(rest, camera.Node.Position);
        engine.Step(27);
        Assert.Equal(0, Vector3.Distance(rest, camera.Node.Position), 0.0001f);
        // Four objects a second for one second make four, and the shake of 15 frames has ended
        // with the camera back in place. A lifetime of 5 s is 150 frames, so all four are gone
        // after 240 more.
        Assert.Equal((before + 4, true), (SceneObject.Count, layer.DestroyMe));
        engine.Step(240);
        Assert.Equal(before, SceneObject.Count);
    }

    private static Camera AddCamera() =>
        new SceneObject { Tag = Camera.MainTag, Position = new Vector3(0, 0, -20) }.Add<Camera>();

    /// <summary>Plays an effect of three seconds whose one layer is a square.</summary>
    private MX_FX_LAYER Play(MX_FX_LAYER layer)
    {
        // The root stays inactive until the layer is listed and Bible has run, because activating
        // it is what starts the play. The name "Layer" also begins the name of the trail's mesh
        // object, which tests look up as Layerworld_mesh.
        var root = new SceneObject("Effect") { Active = false };
        var node = new SceneObject("Layer", root);
        node.Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = material });
        node.Add(layer);
        root.Add(new MX_FX_SYSTEM { fxObj = [layer], LatefxObj = [layer] }).Bible();
        root.Active = true;
        return layer;
    }
}
