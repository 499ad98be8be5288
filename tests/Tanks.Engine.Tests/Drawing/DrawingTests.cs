/*
 * Checks the data that drawing depends on: what a camera sees and in which order, and how meshes,
 * materials and textures are built, shared, loaded and lent out. Camera tests place quads with
 * Add, collect them into a draw list and compare node names. Asset tests pass content through a
 * package, in memory or on disk, and compare it with the object it was written from. Many of them
 * also watch version numbers, which tell holders of a copy that the content has changed, so the
 * order of reads and writes in a test matters.
 */
using System.IO.Compression;
using System.Text;

namespace Tanks.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cameras_points_and_rays_agree_with_what_it_draws(bool orthographic)
    {
        var node = new SceneObject { Position = new Vector3(5, 9, -3), EulerAngles = new Vector3(20, 130, 0) };
        // The scale must not reach the view: if it did, the depth of 12 checked below would come
        // out differently.
        node.LocalScale = new Vector3(3);
        // The viewport is the right half of a 1280 by 720 screen, so its centre is (960, 360) and
        // its half sizes are 320 and 360.
        var camera =
            node.Add(new Camera { Orthographic = orthographic, FieldOfView = 45, Viewport = new Rect(0.5f, 0, 0.5f, 1) });
        var world = node.Position + node.Forward * 12 + node.Right * 2 + node.Up;

        var screen = camera.WorldToScreen(world);
        Assert.True(screen is { X: > 960, Y: > 360 });
        // Z is the distance along the camera's forward axis, not the length of the line to the
        // point, so the steps right and up do not count.
        Assert.Equal(12, screen.Z, 1e-3f);

        // Works the same point out by hand: dividing by W gives -1 to 1 across the viewport, which
        // the half sizes turn into pixels.
        var clip = Vector4.Transform(world, camera.View * camera.Projection);
        Assert.Equal(960 + 320 * clip.X / clip.W, screen.X, 0.01f);
        Assert.Equal(360 + 360 * clip.Y / clip.W, screen.Y, 0.01f);

        var ray = camera.ScreenToRay(screen);
        Near.Equal(world, camera.ScreenToWorld(screen));
        // A ray is measured along its own length, hence the distance from its origin and not the
        // depth of 12.
        Near.Equal(world, ray.GetPoint(Vector3.Distance(ray.Origin, world)));
        Assert.True(camera.WorldToViewport(node.Position - node.Forward).Z < 0);
    }

    [Fact]
    public void A_camera_draws_what_it_can_see_by_queue_then_order_then_distance()
    {
        // The mask leaves out layer 2 only. A distance of 0 sets no limit for a layer, so the
        // walls on layer 0 are still drawn, while layer 3 ends at 15.
        var camera = new SceneObject().Add(new Camera { Mask = ~(1 << 2), LayerCullDistances = new float[Layers.Count] });
        camera.LayerCullDistances![3] = 15;
        // One queue above the other smoke, which outweighs its being the farthest thing here.
        Add("smoke in front of all", "Unlit/Alpha", 50).Material!.Queue++;
        Add("sorted smoke", "Unlit/Alpha", 40).SortOrder = 1;
        Add("near smoke", "Unlit/Alpha", 5);
        Add("far smoke", "Unlit/Alpha", 30);
        Add("far wall", "World/Lit", 20);
        Add("disabled", "World/Lit", 10).Enabled = false;
        Add("near wall", "World/Lit", 10).Node.Layer = 3;
        Add("behind", "World/Lit", -10);
        // Ten ahead but thirty to the side, which is outside the view.
        Add("beside", "World/Lit", 10).Node.Position = new Vector3(30, 0, 10);
        Add("masked", "World/Lit", 10).Node.Layer = 2;
        Add("past its layer's distance", "World/Lit", 20).Node.Layer = 3;
        Add("past its own distance", "World/Lit", 20).DrawDistance = 15;
        Add("without a material", "World/Lit", 10).Material!.DestroyNow();

        var list = new DrawList();
        list.Collect(camera);
        // Solid things run from near to far (10, 20) and smoke from far to near (30, 5). Sort
        // order 1 then comes after order 0, though it lies at 40, and the raised queue comes last.
        Assert.Equal(
            ["near wall", "far wall", "far smoke", "near smoke", "sorted smoke", "smoke in front of all"],
            list.Items.ToArray().Select(item => item.Renderer.Node.Name));
    }

    [Fact]
    public void A_solid_thing_that_reaches_behind_the_eye_or_past_the_far_plane_goes_by_the_part_of_it_that_can_be_seen()
    {
        var camera = new SceneObject().Add(new Camera { Far = 100 });
        Add("rock", "World/Lit", 20);
        Add("wall", "World/Lit", 40);
        Add("tower", "World/Lit", 70);
        Add("far tower", "World/Lit", 85);
        // Flat squares under the eye: one from 195 behind it to 205 beyond, seen from 0.3 to 100, and one from 60 to 120, seen
        // from 60 to 100; by their middles they would come first and last.
        Flat("hills round the map", 5, 400);
        Flat("long field", 90, 60);

        var list = new DrawList();
        list.Collect(camera);
        // The seen parts have their middles near 50 for the hills and 80 for the field. That fits
        // the order: the hills between 40 and 70, the field between 70 and 85.
        Assert.Equal(
            ["rock", "wall", "hills round the map", "tower", "long field", "far tower"],
            list.Items.ToArray().Select(item => item.Renderer.Node.Name));

        // A quad stands upright, so a quarter turn about X lays it flat, one unit below the eye.
        static void Flat(string name, float distance, float size) =>
            new SceneObject(name)
            {
                Position = new Vector3(0, -1, distance),
                EulerAngles = new Vector3(90, 0, 0),
                LocalScale = new Vector3(size),
            }.Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material("World/Lit") });
    }

    [Fact]
    public void A_box_within_another_is_tested_only_against_the_planes_that_the_other_crosses_with_the_same_answer()
    {
        var camera = new SceneObject { Position = new Vector3(4, 10, -6), EulerAngles = new Vector3(25, 40, 0) }.Add<Camera>();
        camera.Far = 120;
        var frustum = new Frustum(camera.View * camera.Projection);
        // A fixed seed gives the same boxes on each run, so the minimum counts at the end cannot
        // fail by chance.
        var random = new Random(7);
        var (crossedSome, heldWhole, outside, sortedOut, insideSome) = (0, 0, 0, 0, 0);
        for (var whole = 0; whole < 200; whole++)
        {
            var centre = camera.Node.Position + new Vector3(Spread(90), Spread(40), Spread(90)) + camera.Node.Forward * 50;
            // Spread gives at most half its argument either way, so the sizes stay within 20 to 60
            // across and 5 to 15 high and never reach zero.
            var box = Bounds.FromCenter(centre, new Vector3(Spread(40), Spread(10), Spread(40)) + new Vector3(40, 10, 40));
            // The result is a set of planes as bits. Zero means that the box crosses none and is
            // held whole, so its parts need no test at all.
            var crossed = frustum.PlanesCrossed(box);
            Assert.Equal(crossed == 0, frustum.Holds(box));
            // Counts only boxes that rule out some planes but not all, where the shortened test
            // does part of the work.
            crossedSome += crossed is not 0 and not Frustum.AllPlanes ? 1 : 0;
            heldWhole += crossed == 0 ? 1 : 0;

            for (var cell = 0; cell < 50; cell++)
            {
                var part = PartOf(box);
                // The shortened test must agree with the full one for any part of the box, or
                // cells would vanish from the picture or be drawn in vain.
                Assert.Equal(frustum.Touches(part), frustum.Touches(part, crossed));
                outside += frustum.Touches(part) ? 0 : 1;
            }

            // A part taken as a group of cells: none of them touches where it lies beyond a plane, and the planes that it lies
            // inside of change no answer.
            for (var group = 0; group < 10; group++)
            {
                var cells = PartOf(box);
                // Sorts narrows the set a second time: `inside` names the planes that the group
                // lies wholly within, which its cells can then skip.
                var touches = frustum.Sorts(cells, crossed, out var inside);
                sortedOut += touches ? 0 : 1;
                insideSome += touches && inside != 0 && inside != crossed ? 1 : 0;
                for (var cell = 0; cell < 10; cell++)
                {
                    var part = PartOf(cells);
                    // When the group touches nothing, the right side is false at once, so the full
                    // test must refuse each of its cells as well.
                    Assert.Equal(frustum.Touches(part), touches && frustum.Touches(part, crossed & ~inside));
                }
            }
        }

        // So that the boxes above took in every case: cut by some planes, wholly inside, and cells wholly outside.
        Assert.True(crossedSome > 20 && heldWhole > 5 && outside > 100, $"{crossedSome}, {heldWhole}, {outside}");
        Assert.True(sortedOut > 5 && insideSome > 20, $"{sortedOut}, {insideSome}");

        Bounds PartOf(Bounds box)
        {
            // The low corner lies at random within the box and the high corner between it and the
            // box's own, so the part never sticks out.
            var min = Vector3.Lerp(box.Min, box.Max, new Vector3(Fraction(), Fraction(), Fraction()));
            return Bounds.FromMinMax(min, Vector3.Lerp(min, box.Max, Fraction()));
        }

        float Fraction() => random.NextSingle();
        float Spread(float size) => (Fraction() - 0.5f) * size;
    }

    [Fact]
    public void Rewriting_a_mesh_and_collecting_it_allocates_nothing()
    {
        var (camera, list, mesh) = (new SceneObject().Add<Camera>(), new DrawList(), Add("trail", "Unlit/Alpha", 5).Mesh!);
        Add("other", "Unlit/Alpha", 6);
        // Copied out before the count starts, since these copies allocate.
        var (positions, indices) = (mesh.Positions.ToArray(), mesh.Indices.ToArray());
        // The first round lets the mesh and the list grow their buffers. Only the second is
        // measured.
        Frame();

        // Counts this thread alone, so tests running on others do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        positions[0].X = -7;
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Shows that the second round really took in the new position and did not skip the work.
        Assert.Equal(-7, mesh.Bounds.Min.X);

        // Called directly and never turned into a delegate, so capturing the variables allocates
        // nothing.
        void Frame()
        {
            mesh.Clear();
            mesh.SetPositions(positions);
            mesh.SetIndices(indices);
            mesh.FillColors(Color.Red);
            list.Collect(camera);
        }
    }

    [Fact]
    public void A_mesh_left_to_be_built_is_built_once_when_it_is_next_read_or_written()
    {
        var (mesh, builds) = (new Mesh(), 0);
        // Throws if it is ever run, which proves that a later build replaces a waiting one.
        mesh.BuildWhenRead(_ => throw new InvalidOperationException("A later build stands in for this one."));
        mesh.BuildWhenRead(Triangle);
        Assert.Equal(0, builds);
        // This read runs the build. Bounds and Version below find it done, so the count stays at
        // 1.
        Assert.Equal(3, mesh.Indices.Length);
        Near.Equal(new Vector3(2, 1, 0), mesh.Bounds.Size);
        var built = mesh.Version;
        Assert.Equal(1, builds);

        // A copy kept elsewhere sees the change; a write lands on what the build made.
        mesh.BuildWhenRead(Triangle);
        // Reading the version also runs a waiting build, the second. The third comes from
        // SetColors, which needs the built vertices before it can colour them.
        Assert.True(mesh.Version > built);
        mesh.BuildWhenRead(Triangle);
        mesh.SetColors((Color[])[Color.Red, Color.Red, Color.Red]);
        Assert.Equal((3, 3, Color.Red), (builds, mesh.VertexCount, mesh.Colors[2]));

        mesh.BuildWhenRead(Triangle);
        // Clearing drops the waiting build unrun, so the count stays at 3 and the mesh is empty.
        mesh.Clear();
        Assert.Equal((3, 0, 0), (builds, mesh.VertexCount, mesh.Indices.Length));

        void Triangle(Mesh it)
        {
            builds++;
            it.SetPositions((Vector3[])[Vector3.Zero, new Vector3(2, 0, 0), Vector3.UnitY]);
            it.SetIndices((int[])[0, 1, 2]);
            it.FillColors(Color.White);
        }
    }

    [Fact]
    public void A_renderers_own_material_is_one_copy_of_the_authored_one_and_looks_like_it_until_changed()
    {
        var picture = new Texture(2, 3);
        picture.SetPixel(1, 0, Color.FromBytes(200, 100, 50, 9));
        var package = AssetPackage.FromFiles(("a/dot.png", picture.ToPng()), ("a/glow.mat", Encoding.UTF8.GetBytes("""
            { "shader": "Unlit/Additive", "_T": 0.5, "_MainTex": { "texture": "a/dot.png", "offset": [0, 0.25], "repeat": true } }
            """)));
        var (renderer, shared) = (Add("spark", "World/Lit", 1), package.Load<Material>("glow")!);
        renderer.Material = shared;

        // The first read makes the copy and later reads return the same one, so changes made
        // through it add up.
        var own = renderer.OwnMaterial!;
        Assert.True(own.LooksLike(shared));
        own.SetFloat("_T", 1);
        Assert.Same(own, renderer.OwnMaterial);
        Assert.False(own.LooksLike(shared));
        // Likeness goes by values, not by whether something was ever set, so putting 0.5 back
        // restores it.
        own.SetFloat("_T", 0.5f);
        Assert.True(own.LooksLike(shared));
        Action<Material>[] changes =
        [
            copy => copy.SetTextureOffset("_MainTex", Vector2.One), copy => copy.MainTexture = null,
            copy => copy.SetColor("_Tint", Color.White), copy => copy.Queue++,
        ];
        // Each change gets a fresh copy, so it must break the likeness on its own. Both directions
        // are asked because a property such as _Tint may be set on one side only.
        foreach (var (change, i) in changes.Select((change, i) => (change, i)))
        {
            var changed = shared.Copy();
            change(changed);
            Assert.False(changed.LooksLike(shared));
            Assert.False(shared.LooksLike(changed));
            // Only a change of where the texture lies leaves it looking alike apart from the tilings.
            Assert.Equal(i == 0, changed.LooksLikeApartFromTilings(shared));
        }

        Assert.Equal(0.5f, shared.GetFloat("_T"));
        // The file names neither queue, colour nor texture scale, so these come from the shader
        // and the defaults. Only the offset of 0.25 is authored.
        Assert.Equal((RenderQueues.Transparent, Color.White, new Vector4(1, 1, 0, 0.25f)),
            (own.Queue, own.Color, own.GetTiling("_MainTex")));
        Assert.Equal(picture.Pixels, own.MainTexture!.Pixels);
    }

    [Fact]
    public void A_packaged_picture_lends_its_rows_bottom_first_before_and_after_it_is_decoded()
    {
        var picture = new Texture(2, 3);
        // One marked pixel in each row, all different, so rows in the wrong order would show.
        picture.SetPixel(1, 0, Color.FromBytes(200, 100, 50, 9));
        picture.SetPixel(0, 1, Color.FromBytes(1, 2, 3, 4));
        picture.SetPixel(0, 2, Color.FromBytes(90, 80, 70, 255));
        var loaded = AssetPackage.FromFiles(("a/dot.png", picture.ToPng())).Load<Texture>("a/dot.png")!;

        Assert.Equal(picture.Pixels.ToArray(), Lent(loaded));
        Assert.Equal(picture.Pixels.ToArray(), Lent(loaded)); // still there to lend again
        // This read decodes the picture for keeps, so the loan after it comes from the held pixels
        // and no longer from the file.
        Assert.Equal(picture.Pixels.ToArray(), loaded.Pixels.ToArray());
        Assert.Equal(picture.Pixels.ToArray(), Lent(loaded));
    }

    [Fact]
    public void A_packaged_picture_is_decoded_a_band_of_rows_at_a_time_and_a_damaged_one_comes_whole_and_clear()
    {
        var picture = new Texture(300, 700);
        // Green repeats every 256 rows, but alpha goes round in sevens, so no two rows are alike
        // and a misplaced band is noticed.
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
                picture.SetPixel(x, y, Color.FromBytes((byte)x, (byte)y, (byte)(x + y), (byte)(255 - y % 7)));
        var png = picture.ToPng();
        var loaded = AssetPackage.FromFiles(("a/tall.png", png)).Load<Texture>("a/tall.png")!;

        var (pixels, bands) = Banded(loaded);
        Assert.Equal(picture.Pixels.ToArray(), pixels);
        Assert.True(bands.Count > 1, $"{bands.Count} bands");
        // A PNG stores its top row first while a texture counts rows from the bottom, so the first
        // band decoded ends at the full height.
        Assert.Equal(picture.Height, bands[0].First + bands[0].Count); // the top band first
        // Sorted, the rows of all bands must give each number once: a gap or an overlap would
        // break the match.
        Assert.Equal(Enumerable.Range(0, picture.Height), bands.SelectMany(band => Enumerable.Range(band.First, band.Count)).Order());
        Assert.True(loaded.DecodesInBands); // and stays undecoded

        // Once decoded, it lends the rows it holds at once.
        Assert.Equal(picture.Pixels.ToArray(), loaded.Pixels.ToArray());
        Assert.False(loaded.DecodesInBands);
        Assert.Equal([(0, picture.Height)], Banded(loaded).Bands);

        // Bytes spoilt past the first rows: what was read of it is read again whole, as the clear picture of a damaged file.
        var spoilt = png.ToArray();
        spoilt.AsSpan(spoilt.Length * 2 / 3, 64).Fill(0x5a);
        var damaged = AssetPackage.FromFiles(("a/spoilt.png", spoilt)).Load<Texture>("a/spoilt.png")!;
        var (damagedPixels, damagedBands) = Banded(damaged);
        Assert.Equal(new Pixel[picture.Pixels.Length], damagedPixels);
        // Good bands may have been lent before the damage was met. The last one spans the whole
        // height and so overwrites them with clear pixels.
        Assert.Equal((0, picture.Height), damagedBands[^1]);
    }

    [Fact]
    public void A_picture_made_from_another_follows_it_until_its_own_pixels_are_read()
    {
        var source = AssetPackage.FromFiles(("a/dot.png", new Texture(4, 2).ToPng())).Load<Texture>("a/dot.png")!;
        // Takes every second pixel of the source's upper row: x 0 reads index 4 and x 1 reads
        // index 6, which is pixel (2, 1).
        var made = Texture.MadeFrom(source, 2, 1, static (from, fromWidth, _, to, toWidth, _) =>
        {
            for (var x = 0; x < toWidth; x++) to[x] = from[2 * x + fromWidth];
        });
        Assert.Equal((2, 1), (made.Width, made.Height));
        Assert.Equal([default, default], Lent(made));

        var version = made.Version;
        source.SetPixel(2, 1, Color.White);
        source.Apply();
        // The version changes with the source alone, before anything reads the made picture again.
        Assert.NotEqual(version, made.Version);
        Assert.Equal([default, Pixel.From(Color.White)], Lent(made));

        // Read as its own, it keeps what it was made of.
        version = made.Version;
        // Writing a pixel makes the picture hold its own, so the source's later change to black
        // does not reach it and the white stays.
        made.SetPixel(0, 0, Color.Black);
        made.Apply();
        source.SetPixel(2, 1, Color.Black);
        source.Apply();
        Assert.Equal([Pixel.From(Color.Black), Pixel.From(Color.White)], Lent(made));
        Assert.True(made.Version > version);
    }

    [Fact]
    public void A_picture_read_without_smoothing_shares_its_pixels_and_goes_with_it()
    {
        var sheet = new Texture(4, 2);
        var view = sheet.Unsmoothed;
        Assert.Same(view, sheet.Unsmoothed);
        Assert.Same(sheet, view.SharesPixelsOf);
        Assert.Same(view, view.Unsmoothed);
        Assert.False(view.Smooth);

        // The pixels are the sheet's, written from either side, and so is the version that tells the renderer to send them.
        var version = view.Version;
        sheet.SetPixel(3, 1, Color.White);
        sheet.Apply();
        Assert.NotEqual(version, view.Version);
        // Pixel (3, 1) of a sheet 4 wide is index 1 * 4 + 3 = 7.
        Assert.Equal(Pixel.From(Color.White), view.Pixels[7]);
        Assert.Equal(sheet.Pixels.ToArray(), Lent(view));

        // Given another size, the sheet reads afresh as another view; destroyed, it takes its view along.
        sheet.Resize(8, 8);
        var larger = sheet.Unsmoothed;
        Assert.NotSame(view, larger);
        Assert.Equal((8, 8), (larger.Width, larger.Height));
        sheet.DestroyNow();
        Assert.False(larger.IsAlive());

        // A texture that is already unsmoothed serves as its own view, so no second one is made.
        var plain = new Texture(2, 2) { Smooth = false };
        Assert.Same(plain, plain.Unsmoothed);
    }

    [Fact]
    public void A_packaged_mesh_holds_only_its_box_until_read_and_reads_the_same_after_its_package_is_closed_and_its_file_deleted()
    {
        var given = Mesh.Quad();
        given.SetPositions((Vector3[])[new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)]);
        given.SetColors((Color[])[Color.Red, Color.Green, Color.Blue, Color.White]);
        // Two files, because one is deleted under its mesh and the other is overwritten in place.
        var (file, other) = (Path.GetTempFileName(), Path.GetTempFileName());
        try
        {
            var (package, otherPackage) = (Packaged(file), Packaged(other));
            var (mesh, damaged) = (package.Load<Mesh>("ground")!, otherPackage.Load<Mesh>("ground")!);
            Assert.False(mesh.HoldsChannels);
            // The counts are known without loading the channels, as the check before this one
            // shows.
            Assert.Equal((4, 4, 4, 4, true), (mesh.VertexCount, mesh.NormalCount, mesh.UvCount, mesh.ColorCount, mesh.HasTriangles));
            Near.Equal(given.Bounds.Min, mesh.Bounds.Min);
            Near.Equal(given.Bounds.Max, mesh.Bounds.Max);
            package.Close();
            otherPackage.Close();
            File.Delete(file);

            var version = mesh.Version;
            // Borrows the channels for the length of the block. The mesh itself does not keep
            // them, which the check after the raycast confirms.
            using (var channels = mesh.ReadChannels())
            {
                Assert.Equal(given.Indices, channels.Indices);
                Assert.Equal(given.Colors.ToArray().Select(Pixel.From), channels.StoredColors.ToArray());
            }

            // What collides with it sorts its triangles from the file, and leaves it holding nothing more.
            new SceneObject("ground") { Position = new Vector3(0, -2, 0) }.Add(new MeshCollider { Mesh = mesh });
            // The collider lies 2 below the origin, so a ray straight down from height 5 must meet
            // it at Y -2.
            Assert.True(Physics.Raycast(new Vector3(0.5f, 5, 0.25f), Vectors.Down, out var hit, 100));
            Near.Equal(new Vector3(0.5f, -2, 0.25f), hit.Point);
            Assert.False(mesh.HoldsChannels);

            // Its points alone are held alone; read as a whole, it keeps what it read, and is the same mesh as before.
            Assert.Equal(given.Positions, mesh.Positions);
            Assert.False(mesh.HoldsChannels);
            Assert.Equal(given.Normals, mesh.Normals);
            Assert.Equal(given.Uvs, mesh.Uvs);
            Assert.Equal(given.Colors, mesh.Colors);
            Assert.Equal((true, version), (mesh.HoldsChannels, mesh.Version));

            // A package's file written over in place no longer has the mesh: it is left empty, as a changed mesh, and not drawn.
            using (var stream = new FileStream(other, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) stream.Write(new byte[stream.Length]);
            // Taken before the read of the positions, since it is that read which finds the loss
            // and changes the version.
            var before = damaged.Version;
            Assert.Equal(0, damaged.Positions.Length);
            Assert.Equal((0, false, true), (damaged.VertexCount, damaged.HasTriangles, damaged.Version != before));
        }
        finally
        {
            // Deleting a file that is already gone raises nothing, so this is harmless after the
            // deletion in the test.
            File.Delete(file);
            File.Delete(other);
        }

        AssetPackage Packaged(string path)
        {
            // Closed before the package is opened, for a zip without its directory cannot be read.
            using (var zip = new ZipArchive(File.Create(path), ZipArchiveMode.Create))
            {
                foreach (var name in (ReadOnlySpan<string>)["ground.mesh", "rock.mesh"])
                {
                    using var entry = zip.CreateEntry(name).Open();
                    entry.Write(MeshFile.Write(given));
                }
            }

            return AssetPackage.Open(path)!;
        }
    }

    [Fact]
    public void Damaged_meshes_pictures_and_materials_name_their_file()
    {
        var stray = Mesh.Quad();
        // A quad has vertices 0 to 3, so index 4 points past the end.
        stray.SetIndices(stackalloc int[] { 0, 1, 4 });
        (string Path, byte[] Bytes)[] files =
        [
            ("cut.mesh", MeshFile.Write(Mesh.Quad())[..^3]),
            ("stray.mesh", MeshFile.Write(stray)),
            ("cut.png", new Texture(64, 64).ToPng()[..60]),
            ("unknown.mat", """{ "shader": "Nothing" }"""u8.ToArray()),
        ];
        Assert.All(files, file =>
            Assert.Contains(file.Path,
                Assert.Throws<AssetLoadException>(() => AssetFormats.Decode(new AssetFile(file.Path, file.Bytes))).Message));
    }

    /// <summary>
    /// Places the quad straight ahead of a camera at the origin. Each call makes its own mesh and
    /// material, so raising a queue or destroying a material in a test touches that one renderer
    /// only.
    /// </summary>
    private static MeshRenderer Add(string name, string shader, float distance) =>
        new SceneObject(name) { Position = Vector3.UnitZ * distance }.Add(
            new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material(shader) });

    /// <summary>The pixels that a picture lends the renderer a band at a time, put together, and its bands in turn.</summary>
    private static (Pixel[] Pixels, List<(int First, int Count)> Bands) Banded(Texture texture)
    {
        var pixels = new Pixel[texture.Width * texture.Height];
        List<(int First, int Count)> bands = [];
        // The rows are a loan for the length of the call, so they are copied out at once. A band
        // that comes again replaces what was there.
        texture.ReadPixelBands(0, (rows, firstRow, _) =>
        {
            rows.CopyTo(pixels.AsSpan(firstRow * texture.Width));
            bands.Add((firstRow, rows.Length / texture.Width));
        });
        return (pixels, bands);
    }

    /// <summary>The pixels that a picture lends the renderer.</summary>
    private static Pixel[] Lent(Texture texture)
    {
        Pixel[] copy = [];
        // Copies within the callback for the same reason. Each call asks the texture afresh, so
        // the tests can compare loans before and after a change.
        texture.ReadPixels(0, (rows, _) => copy = rows.ToArray());
        return copy;
    }
}
