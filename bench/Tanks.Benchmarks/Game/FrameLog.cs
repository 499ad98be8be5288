using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Tanks.Desktop;

namespace Tanks.Benchmarks;

/// <summary>
/// A line for every frame from the count-in on, written as the run goes to the file that the environment variable
/// <see cref="Variable"/> names: where the main thread's time went, what the renderer was handed and what else happened, so that
/// the slow frames can be told apart, and how long showing each picture took, split into the wait for the renderer and the
/// hand-over to the display (<see cref="NativeWindow.TimesPresent"/>). Nothing is kept without it. The file beside it
/// (FILE.clock) puts its seconds on the monotonic clock that a profiler can stamp its samples with (`perf record -k mono`), so
/// that samples can be split by frame and by spell.
/// </summary>
internal sealed partial class FrameLog
{
    public const string Variable = "TANKS_FRAME_LOG";


    /// <summary>
    /// Set to switch something off and on every <see cref="SpellFrames"/> frames, to compare within a run: "late" for the pictures
    /// shown late, "showing" for a picture shown late only once the next frame knows what its first camera on the screen sees,
    /// "cells" for large meshes drawn by their cells, "marks" for large marks on the ground drawn by theirs, "tilings"
    /// for copies drawn at once with tilings of their own (which also draws a frame both ways every five spells, see
    /// <see cref="DrawnBothWays"/>), "programs" for a mesh drawn alone by its copies' program, "values" for such a mesh given its
    /// matrix as the values of its attributes, "planes" for the cells of large meshes tested only against the planes that the
    /// whole crosses, "places" for the copies' matrices written straight into the renderer's buffer, "viewport" for a software
    /// renderer's viewport widened beyond the view, "order" for solid things that reach behind the eye or past the far plane put
    /// in the order by the part of them that can be seen, "flush:N" for the software renderer handed N draws at a time rather than
    /// <see cref="Painter.DrawsPerFlush"/> (N while "apart"), "levels" for the ground under moving shadows drawn a call for each
    /// level of shadows, with the boxes of casters and receivers turned once (these seven also draw frames both ways), "batches"
    /// for the interface's widgets joining batches past others, "halves" for its images at half size reading copies of their
    /// pictures at half size, "interface" for the interface camera, "sky" for the sky (the view left at the
    /// horizon's colour that it is cleared to), "glyphs" for texts at their own size reading the glyph sheet
    /// without smoothing, "even" for images stretched along an axis along which their picture is even reading its copy at half
    /// size, "stencil" for a clear of the depth that takes the stencil with it (which also draws frames both ways), "mapclear"
    /// for the moving shadow map cleared only where its casters drew and may draw (which draws frames both ways too, the part
    /// cleared first, so that what earlier frames left in the map is compared), "skyfill" for the sky drawn over the whole view
    /// with the view's colours left uncleared (which also draws frames both ways),
    /// "meshbox" for the part of a view that a shock wave needs taken from what its mesh draws (which also draws every other frame
    /// with one in view both ways, see <see cref="DrawnWithBothParts"/>), "across" for the views taken from a later camera's
    /// picture ("acrosslook" for the same, drawing every other frame with a shock wave in view both ways as well, see
    /// <see cref="DrawnAcrossBothWays"/>), anything else for the map's combined squares. The column "apart" says when it is off.
    /// "cores" is for the main thread kept to a core of its own and the renderer's threads to the others.
    /// "groups" is for the cells of large meshes that the view's edge cuts tested a group at a time first, "blocks" for the
    /// vertices of large static receivers looked at by blocks for the moving shadows' reach, "own" for those two with
    /// the interface's order and boxes kept (all three drawing frames both ways too). "leave:PART" leaves a part of every tank out
    /// while "apart", to measure what it costs: "Wheels", "Hull", "Turret" or "Gun" for the parts under a node of that name,
    /// "body" for those at the tank's own node (the hull and the tracks), "all" for the whole tank, "casters" for their shadows
    /// alone, "node:NAME" for the parts whose own node has that name ("Tracks", "Hull", "Turret", "Barrel") and "cast:NAME" for
    /// their shadows alone.
    /// "mappass" keeps the moving shadow map as it was last drawn while "apart", to measure what drawing it costs.
    /// "depth" is for the screen's depth kept from frame to frame rather than cleared, and the grey screen's picture's with it
    /// (which draws a frame on the window both ways every five spells, see <see cref="DrawnOnScreenBothWays"/>).
    /// "passinput" is for a camera with a pass on its picture, the grey screen of a destroyed tank, drawing straight into the
    /// pass's input rather than on the window and copied from it (<see cref="GlRenderer.DrawsPassInputDirectly"/>).
    /// "straight" is for a band's straight stretches drawn as one quad each (<see cref="GlRenderer.StraightensMarks"/>), which
    /// also draws frames both ways.
    /// "trim" is for the C library's free pages handed back every second as frames are drawn (<see cref="NativeHeap.IsDue"/>).
    /// "faint" is for faint particles faded from further off than dense ones (<see cref="ParticleRenderer.FadesFaintSooner"/>),
    /// which also draws frames both ways.
    /// "standing" is for boxes that stand as they stood taken as overlapping where they did (<see cref="Physics.KeepsStandingOverlaps"/>).
    /// </summary>
    public const string AlternateVariable = "TANKS_FRAME_LOG_ALTERNATE";

    private const int SpellFrames = 30;

    private static readonly string Header = string.Join('\t',
        "second", "counted", "apart", "frame_ms", "update_ms", "draw_ms", "present_ms", "main_cpu_ms", "all_cpu_ms", "draws",
        "triangles", "gen0", "gen1", "gen2", "meshes_sent", "textures_sent", "programs", "bytes", "views_left_out",
        "resident_mb", "heap_used_mb", "heap_free_mb", "heap_mapped_mb", "meshes_mb", "pictures_mb", "managed_mb",
        "managed_committed_mb", "read_part", "read_part_world", "views_taken_across", "picture_wait_ms", "picture_handover_ms",
        "shown_after_ms", "flushes_ms", "across_copy_ms", "last_draws", "last_triangles", "main_runnable_ms", "grey_screen");

    /// <summary>
    /// The lines are written out every so many frames rather than held to the end of the run: a fight's lines, some 190 characters
    /// a frame, came to 1.1 MB to 2 MB of live objects by its end, which the log's own figures of the collector's heap then counted
    /// as the game's.
    /// </summary>
    private const int FramesHeld = 150;

    private readonly string _path;
    private readonly StringBuilder _lines = new(FramesHeld * 256);
    private StreamWriter? _file;
    private int _linesHeld;
    private readonly long _started = Stopwatch.GetTimestamp();
    private Sample _frameStart;
    private long _beforeDraw, _afterDraw;
    private bool _watching, _counted, _phasesHooked;
    private long _census;
    private readonly string? _alternated = Environment.GetEnvironmentVariable(AlternateVariable);
    private int _frames, _readFrames;

    /// <summary>
    /// Set to write, beside the log (FILE.draws), a line for each pass that four frames in every <see cref="ProbedEvery"/> hand over,
    /// with this thread's time for it, and in two of the four its vertex and fragment shader runs (<see cref="DrawProbe"/>).
    /// </summary>
    public const string DrawsVariable = "TANKS_FRAME_LOG_DRAWS";

    private const int ProbedEvery = 300;
    private readonly bool _probes = Environment.GetEnvironmentVariable(DrawsVariable) is { Length: > 0 };
    private int _countedFrames, _probedFrames;
    private bool _apart;

    private long _lastHandedOver;

    private FrameLog(string path)
    {
        _path = path;
        NativeWindow.TimesPresent = true;
    }

    public static FrameLog? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? new FrameLog(path) : null;

    public void Watch() => _watching = true;

    public void Count()
    {
        _counted = true;
        _census = Stopwatch.GetTimestamp() + Stopwatch.Frequency * 10;
    }

    public void BeginFrame()
    {
        // Hooked once the game has added its own services, so that the draw is timed from after the interface's rebuild.
        if (!_phasesHooked)
        {
            EngineLoop.AddService(FramePhase.BeforeDraw, () => _beforeDraw = Stopwatch.GetTimestamp());
            EngineLoop.AddService(FramePhase.AfterDraw, () => _afterDraw = Stopwatch.GetTimestamp());
            _phasesHooked = true;
        }

        _frameStart = Sample.Take();
        _beforeDraw = _afterDraw = 0;
    }

    public void EndFrame()
    {
        if (!_watching || _frameStart.Time == 0) return;

        var end = Sample.Take();
        var start = _frameStart;
        var (beforeDraw, afterDraw) = (_beforeDraw == 0 ? end.Time : _beforeDraw, _afterDraw == 0 ? end.Time : _afterDraw);
        _lines.AppendJoin('\t',
            Seconds(_started, start.Time).ToString("F3", CultureInfo.InvariantCulture), _counted ? 1 : 0, _apart ? 1 : 0,
            Milliseconds(start.Time, end.Time), Milliseconds(start.Time, beforeDraw), Milliseconds(beforeDraw, afterDraw),
            Milliseconds(afterDraw, end.Time), Format((end.MainCpu - start.MainCpu) / 1e6),
            Format((end.AllCpu - start.AllCpu).TotalMilliseconds), end.Draws - start.Draws, end.Triangles - start.Triangles,
            end.Gen0 - start.Gen0, end.Gen1 - start.Gen1, end.Gen2 - start.Gen2, end.MeshesSent - start.MeshesSent,
            end.TexturesSent - start.TexturesSent, end.Programs - start.Programs, end.Bytes - start.Bytes,
            end.ViewsLeftOut - start.ViewsLeftOut);
        var takenAcross = end.ViewsTakenAcross - start.ViewsTakenAcross;
        var heap = mallinfo2();
        var collector = GC.GetGCMemoryInfo();
        _lines.Append('\t').AppendJoin('\t', Format(ResidentBytes() / 1048576.0), Format(heap.Used / 1048576.0),
            Format(heap.Free / 1048576.0), Format(heap.Mapped / 1048576.0), Format(GpuMesh.ResidentBytes / 1048576.0),
            Format(GpuTexture.ResidentBytes / 1048576.0), Format(collector.HeapSizeBytes / 1048576.0),
            Format(collector.TotalCommittedBytes / 1048576.0));
        var (part, worldPart) = ReadBehindParts();
        _lines.Append('\t').Append(Format(part)).Append('\t').Append(Format(worldPart)).Append('\t').Append(takenAcross);

        // The picture shown in this frame is the last one's, handed over at its end, unless it was shown at once.
        var shown = NativeWindow.LastShown;
        var shownAfter = shown > start.Time && _lastHandedOver != 0 && shown > _lastHandedOver ? Seconds(_lastHandedOver, shown) * 1000 : 0;
        _lastHandedOver = DrawCounts.FrameHandedOver;
        _lines.Append('\t').AppendJoin('\t', Ticks(end.PictureWait - start.PictureWait), Ticks(end.HandedOver - start.HandedOver),
            Format(shownAfter), Ticks(end.InHandOvers - start.InHandOvers), Ticks(end.InCopiesAcross - start.InCopiesAcross),
            end.Draws - DrawCounts.DrawsAtLastHandOver, end.Triangles - DrawCounts.TrianglesAtLastHandOver,
            Format((end.MainRunnable - start.MainRunnable) / 1e6));
        _lines.Append('\t').Append(Camera.Main?.Node.Get<SaturationPass>() is { IsRunning: true } ? 1 : 0).Append('\n');
        if (++_linesHeld == FramesHeld) WriteLines();
        if (_alternated is { Length: > 0 } && _counted && ++_frames % SpellFrames == 0)
        {
            _apart = !_apart;
            if (_alternated == "late") WindowedEngine.ShowsLate = !_apart;
            else if (_alternated == "showing") GlRenderer.ShowsLastPictureLate = !_apart;
            else if (_alternated == "cores") RendererThreads.KeepApart(!_apart);
            else if (_alternated == "cells") GlRenderer.DrawsByCells = !_apart;
            else if (_alternated == "marks") GlRenderer.DrawsMarksByCells = !_apart;
            else if (_alternated == "tilings") GlRenderer.CopiesKeepOwnTilings = !_apart;
            else if (_alternated == "programs") Painter.AloneAsOneCopy = !_apart;
            else if (_alternated == "batches") Widgets.DrawCall.JoinsPastOthers = !_apart;
            else if (_alternated == "halves") Widgets.ImageWidget.ReadsHalfSizeCopies = !_apart;
            else if (_alternated == "interface") Widgets.UiCamera.Current?.Camera.Enabled = !_apart;
            else if (_alternated == "sky") Sky.Drawn = !_apart;
            else if (_alternated == "glyphs") Widgets.Label.ReadsGlyphsUnsmoothed = !_apart;
            else if (_alternated == "even") Widgets.ImageWidget.ReadsCopiesWhereEven = !_apart;
            else if (_alternated == "meshbox") GlRenderer.CoversByMeshBox = !_apart;
            else if (_alternated == "mappass") Shadows.DrawsMovingMap = !_apart;
            else if (_alternated == "depth") GlRenderer.KeepsDepth = !_apart;
            else if (_alternated == "standing") Physics.KeepsStandingOverlaps = !_apart;
            else if (_alternated == "passinput") GlRenderer.DrawsPassInputDirectly = !_apart;
            else if (_alternated == "trim") NativeHeap.GivesBackPeriodically = !_apart;
            else if (_alternated is "across" or "acrosslook") GlRenderer.TakesViewsAcross = !_apart;
            else if (Switch(_alternated) is { } change) change(!_apart);
            else if (_alternated.StartsWith("leave:", StringComparison.Ordinal)) LeaveTankParts(_alternated[6..], _apart);
            else
            {
                foreach (var batch in Scenes.FindAll<Renderer>().Select(renderer => renderer.Batch).OfType<StaticBatch>().Distinct())
                    batch.Whole.Enabled = !_apart;
            }
        }

        // Every other frame in which something that reads only behind itself is in view, at most 60 times.
        if (_alternated == "meshbox" && _counted && part > 0 && ++_readFrames % 2 == 0 && _readFrames <= 120)
            File.AppendAllText(_path + ".both", DrawnWithBothParts());
        if (_alternated == "acrosslook" && _counted && part > 0 && ++_readFrames % 2 == 0 && _readFrames <= 120)
            File.AppendAllText(_path + ".both", DrawnAcrossBothWays());

        // Every tenth frame of a grey screen, at most 20 times.
        if (_alternated == "passinput" && _counted && Camera.Main?.Node.Get<SaturationPass>() is { IsRunning: true }
            && ++_passFrames % 10 == 0 && _passFrames <= 200)
            File.AppendAllText(_path + ".both", DrawnWithPassInputBothWays());

        // Every five spells, in the middle of one.
        if (_alternated == "depth" && _counted && _frames % (SpellFrames * 5) == SpellFrames * 5 / 2)
            File.AppendAllText(_path + ".both", DrawnOnScreenBothWays());
        var drawnBothWays = _alternated == "tilings" || Switch(_alternated) is not null;
        if (drawnBothWays && _counted && _frames % (SpellFrames * 5) == SpellFrames * 5 / 2)
            File.AppendAllText(_path + ".both", DrawnBothWays());
        if (_probes && _counted) Probe();
        ListParticles(Seconds(_started, start.Time));
        if (_census != 0 && end.Time > _census)
        {
            TakeCensus();
            _census = 0;
        }
    }

    /// <summary>
    /// The share of the main camera's view that the things in it that read only behind themselves need together, as the renderer
    /// takes it (<see cref="GlRenderer.CoveredBy"/>) and by the world-aligned boxes round their meshes; 0 for none.
    /// </summary>
    private static (double Part, double WorldPart) ReadBehindParts()
    {
        if (Camera.Main is not { } camera) return (0, 0);
        var worldToClip = camera.View * camera.Projection;
        var kept = GlRenderer.CoversByMeshBox;
        GlRenderer.CoversByMeshBox = true;
        ViewPart? part = null, worldPart = null;
        foreach (var renderer in Renderer.All)
        {
            if (!renderer.HasPicture || !renderer.Material!.Shader.ReadsBehindItself) continue;
            var covered = GlRenderer.CoveredBy(renderer, worldToClip);
            var worldCovered = ViewPart.Covered(renderer.Bounds, worldToClip);
            if (covered.MaxX <= covered.MinX || covered.MaxY <= covered.MinY) continue;
            part = part?.Including(covered) ?? covered;
            worldPart = worldPart?.Including(worldCovered) ?? worldCovered;
        }

        GlRenderer.CoversByMeshBox = kept;

        static double Area(ViewPart? part) => part is { } p ? Math.Max(p.MaxX - p.MinX, 0) * Math.Max(p.MaxY - p.MinY, 0) / 4 : 0;
        return (Area(part), Area(worldPart));
    }

    /// <summary>
    /// Writes the log, and beside it (FILE.clock) the monotonic clock's seconds at its second 0, so that what other tools time on
    /// that clock (the renderer's compilations, say) can be put to its frames.
    /// </summary>
    public void Write()
    {
        WriteLines();
        _file!.Dispose();
        _file = null;
        WriteParticles();
        File.WriteAllText(_path + ".clock", (_started / (double)Stopwatch.Frequency).ToString("F6", CultureInfo.InvariantCulture) + "\n");
    }

    /// <summary>Adds the lines held to the log, which the first call begins with its header.</summary>
    private void WriteLines()
    {
        if (_file is null)
        {
            _file = new StreamWriter(_path);
            _file.Write(Header);
            _file.Write('\n');
        }

        foreach (var chunk in _lines.GetChunks()) _file.Write(chunk.Span);
        _file.Flush();
        _lines.Clear();
        _linesHeld = 0;
    }

    /// <summary>Probes four frames in every so many, timed alone and counted in turn, and writes each set's lines.</summary>
    private void Probe()
    {
        DrawProbe.EndFrame();
        if (_probedFrames > 0)
        {
            if (--_probedFrames == 0)
            {
                var first = !File.Exists(_path + ".draws");
                File.AppendAllText(_path + ".draws", (first ? DrawProbe.Header + "\n" : "") + DrawProbe.Stop());
            }
            else DrawProbe.Start(counts: _probedFrames % 2 == 1);
        }
        else if (++_countedFrames % ProbedEvery == ProbedEvery / 2)
        {
            _probedFrames = 4;
            DrawProbe.Start(counts: false);
        }
    }

    /// <summary>What the main camera sees, by the folder of each renderer's node and by shader, written beside the log.</summary>
    private void TakeCensus()
    {
        if (Camera.Main is not { } camera) return;
        var list = new DrawList();
        list.Collect(camera);
        var lines = new StringBuilder("place\tfolder\tshader\tqueue\ttriangles\tdepth\n");
        var place = 0;
        foreach (var item in list.Items)
        {
            var node = item.Renderer.Node;
            var folder = node.Parent is { } parent ? parent.Parent is { } grand ? $"{grand.Name}/{parent.Name}" : parent.Name : "";
            lines.AppendJoin('\t', place++, folder, item.Renderer.Material!.Shader.Name, item.Queue,
                item.Renderer.Mesh!.IndexCount / 3, Format(item.Depth));
            lines.Append('\n');
        }

        list.Clear();
        var batches = Scenes.FindAll<Renderer>().Select(renderer => renderer.Batch).OfType<StaticBatch>().Distinct().ToList();
        lines.Append(CultureInfo.InvariantCulture,
            $"# {batches.Count} combined squares of {batches.Sum(batch => batch.PartCount)} parts, ");
        lines.Append(CultureInfo.InvariantCulture,
            $"{batches.Sum(batch => batch.Whole.Mesh!.VertexCount)} vertices, {batches.Sum(batch => batch.Whole.Mesh!.IndexCount / 3)} triangles\n");
        File.WriteAllText(_path + ".census", lines.ToString());
    }

    private readonly List<Renderer> _leftOut = [];

    /// <summary>Leaves the tanks' parts named out of the picture (or out of the moving shadow map), or puts back those left out.</summary>
    private void LeaveTankParts(string part, bool leave)
    {
        if (!leave)
        {
            foreach (var renderer in _leftOut)
            {
                if (part == "casters" || part.StartsWith("cast:", StringComparison.Ordinal)) renderer.CastShadows = true;
                else renderer.Enabled = true;
            }

            _leftOut.Clear();
            return;
        }

        foreach (var renderer in Renderer.All.ToList())
        {
            if (renderer.Material is not { } material || !material.Shader.Name.StartsWith("TankShader", StringComparison.Ordinal)) continue;
            var parent = renderer.Node.Parent?.Name ?? "";
            var kind = parent is "Wheels" or "Hull" or "Turret" or "Gun" ? parent : "body";
            if (part == "casters" && renderer.CastShadows) renderer.CastShadows = false;
            else if (part == kind || part == "all" || part == "node:" + renderer.Node.Name) renderer.Enabled = false;
            else if (part == "cast:" + renderer.Node.Name && renderer.CastShadows) renderer.CastShadows = false;
            else continue;
            _leftOut.Add(renderer);
        }
    }

    /// <summary>Sets the change named on or off, for those that are also drawn both ways; null for others.</summary>
    private static Action<bool>? Switch(string? name) => name switch
    {
        "planes" => on => GlRenderer.TestsCellsByPlanesCrossed = on,
        "groups" => on => GlRenderer.TestsCellsByGroups = on,
        "blocks" => on => Shadows.SkipsFarBlocks = on,
        "own" => on => GlRenderer.TestsCellsByGroups = Shadows.SkipsFarBlocks = Widgets.Canvas.ReusesLastOrder =
            Widgets.Geometry.KeepsBounds = on,
        "order" => on => DrawList.SortsByPartInView = on,
        "values" => on => Painter.AloneByValues = on,
        "places" => on => Painter.WritesPlacesInPlace = on,
        "viewport" => on => Painter.WidensViewport = on,
        "stencil" => on => Painter.ClearsStencilWithDepth = on,
        "mapclear" => on => ShadowMap.ClearsOnlyWhereDrawn = on,
        "skyfill" => on => Sky.CoversWholeView = on,
        "straight" => on => GlRenderer.StraightensMarks = on,
        "faint" => FadeFaintSooner,
        "levels" => on => GlRenderer.DrawsLevelsApart = Shadows.TightBoxes = on,
        { } flush when flush.StartsWith("flush:", StringComparison.Ordinal) => on => Painter.DrawsPerFlush =
            on ? DrawsPerFlush : int.Parse(flush[6..], CultureInfo.InvariantCulture),
        _ => null,
    };

    private static readonly int DrawsPerFlush = Painter.DrawsPerFlush;

    private static void FadeFaintSooner(bool on)
    {
        ParticleRenderer.FadesFaintSooner = on;

        // A frame drawn again makes its particles' squares again only where they are shown again.
        foreach (var renderer in Scenes.FindAll<ParticleRenderer>())
            if (renderer.IsRunning && renderer.Node.Get<ParticleSystem>() is { Particles.IsEmpty: false } system)
                renderer.Show(system);
    }

    /// <summary>
    /// Draws the screen without copies that keep their own tilings (or without the change named), then with them and then without
    /// again, writes the last two pictures beside the log (FILE.FRAME.together.png, FILE.FRAME.apart.png), and says how many
    /// pixels and draws they differ in, and how many pixels the two drawn alike do: the first draws the moving shadow map, which
    /// the others find drawn.
    /// </summary>
    private string DrawnBothWays()
    {
        var change = Switch(_alternated) ?? (on => GlRenderer.CopiesKeepOwnTilings = on);
        var kept = !_apart;
        (Texture Picture, long Draws) Draw(bool together, string? name)
        {
            change(together);
            var draws = DrawCounts.Draws;
            var picture = Texture.FromScreen();
            if (name is not null) File.WriteAllBytes($"{_path}.{_frames}.{name}.png", picture.ToPng());
            return (picture, DrawCounts.Draws - draws);
        }

        // The moving map cleared in part is drawn first, over what the frames before it left.
        var inPartFirst = _alternated == "mapclear";
        var first = inPartFirst ? default : Draw(false, null);
        var together = Draw(true, "together");
        var apart = Draw(false, "apart");
        if (inPartFirst) first = Draw(false, null);
        var line = string.Create(CultureInfo.InvariantCulture,
            $"frame {_frames}: {Differing(together.Picture, apart.Picture)} of {apart.Picture.Pixels.Length} pixels differ, "
            + $"{Differing(first.Picture, apart.Picture)} between the two drawn apart; {together.Draws} draws against {apart.Draws}\n");

        // The shadows' changes are also drawn both ways at the high quality's shadows.
        if (_alternated == "levels")
        {
            var quality = (Quality.ShadowResolution, Quality.ShadowDistance);
            (Quality.ShadowResolution, Quality.ShadowDistance) = (ShadowResolution.High, 60);
            first = Draw(false, null);
            together = Draw(true, "high-together");
            apart = Draw(false, "high-apart");
            (Quality.ShadowResolution, Quality.ShadowDistance) = quality;
            line += string.Create(CultureInfo.InvariantCulture,
                $"frame {_frames} at high quality: {Differing(together.Picture, apart.Picture)} pixels differ, "
                + $"{Differing(first.Picture, apart.Picture)} between the two drawn apart; {together.Draws} draws against {apart.Draws}\n");
        }

        change(kept);
        return line;
    }

    /// <summary>
    /// Draws the frame just drawn on the window again, twice with its depth kept, over the frame's own and then over the first
    /// drawing's (so in both halves of the range, where the depth is kept), then twice with it cleared, reads each from the window
    /// before it is shown, and says how many pixels each kept one differs in from the first cleared one, and the two cleared; writes
    /// the last kept one and the first cleared one beside the log (FILE.FRAME.kept.png, FILE.FRAME.cleared.png). A drawing again,
    /// not the frame itself, is compared, as the first drawing of a frame differs from the next in some pixels of the swaying
    /// grass. The next frame then clears the depth.
    /// </summary>
    private string DrawnOnScreenBothWays()
    {
        var renderer = (GlRenderer)EngineLoop.Host.Renderer;
        var keeps = GlRenderer.KeepsDepth;
        var (kept, halves) = (DrawCounts.DepthsKept, new List<DepthHalf>());
        Texture Draw(bool keep, string? name)
        {
            GlRenderer.KeepsDepth = keep;
            renderer.DrawFrame();
            if (keep) halves.Add(renderer.ScreenHalf);
            var picture = new Texture(renderer.Letterbox.WindowWidth, renderer.Letterbox.WindowHeight);
            renderer.ReadScreen(picture);
            if (name is not null) File.WriteAllBytes($"{_path}.{_frames}.{name}.png", picture.ToPng());
            return picture;
        }

        var (first, second) = (Draw(true, null), Draw(true, "kept"));
        kept = DrawCounts.DepthsKept - kept;
        var (cleared, again) = (Draw(false, "cleared"), Draw(false, null));
        GlRenderer.KeepsDepth = keeps;
        var line = new StringBuilder().Append(CultureInfo.InvariantCulture, $"frame {_frames}, {kept} of 2 kept:");
        foreach (var (picture, half) in new[] { first, second }.Zip(halves))
        {
            var (differing, beyondTwo, most) = Levels(picture, cleared);
            line.Append(CultureInfo.InvariantCulture,
                $" {half}, {differing} of {picture.Pixels.Length} pixels differ, {beyondTwo} by more than two levels, {most} at most;");
        }

        return line.Append(CultureInfo.InvariantCulture, $" {Differing(cleared, again)} between the two cleared\n").ToString();
    }

    private int _passFrames;

    /// <summary>
    /// Draws the frame just drawn on the window again, with the grey screen's camera drawing on the window and its picture copied
    /// from there, then straight into the pass's input, then copied again, reads each from the window before it is shown, writes
    /// the first two beside the log (FILE.FRAME.copied.png, FILE.FRAME.into.png), and says how many pixels they differ in, by more
    /// than two levels and by how many at most, and the two copied.
    /// </summary>
    private string DrawnWithPassInputBothWays()
    {
        var renderer = (GlRenderer)EngineLoop.Host.Renderer;
        var kept = GlRenderer.DrawsPassInputDirectly;
        Texture Draw(bool into, string? name)
        {
            GlRenderer.DrawsPassInputDirectly = into;
            renderer.DrawFrame();
            var picture = new Texture(renderer.Letterbox.WindowWidth, renderer.Letterbox.WindowHeight);
            renderer.ReadScreen(picture);
            if (name is not null) File.WriteAllBytes($"{_path}.{_frames}.{name}.png", picture.ToPng());
            return picture;
        }

        var (copied, into, again) = (Draw(false, "copied"), Draw(true, "into"), Draw(false, null));
        GlRenderer.DrawsPassInputDirectly = kept;
        var (differing, beyondTwo, most) = Levels(copied, into);
        return string.Create(CultureInfo.InvariantCulture,
            $"frame {_frames}: {differing} of {into.Pixels.Length} pixels differ, {beyondTwo} by more than two levels, {most} at most; "
            + $"{Differing(copied, again)} between the two copied\n");
    }

    /// <summary>
    /// Draws the whole frame with the parts of views needed by what reads only behind itself taken from the world-aligned boxes,
    /// then as the renderer takes them and then from the boxes again, writes the last two pictures of every eighth such frame
    /// beside the log (FILE.FRAME.mesh.png, FILE.FRAME.world.png), and says how many pixels they differ in, and the two drawn
    /// alike, and the draws, triangles and this thread's time of each.
    /// </summary>
    private string DrawnWithBothParts()
    {
        var kept = GlRenderer.CoversByMeshBox;
        (Texture Picture, long Draws, long Triangles, double Milliseconds) Draw(bool byMeshBox, string? name)
        {
            GlRenderer.CoversByMeshBox = byMeshBox;
            var (draws, triangles, time) = (DrawCounts.Draws, DrawCounts.Triangles, MainThreadNanoseconds());
            var target = new RenderTexture((int)Screen.Width, (int)Screen.Height);
            ((GlRenderer)EngineLoop.Host.Renderer).DrawFrameInto(target);
            var picture = target.ReadBack();
            var spent = (MainThreadNanoseconds() - time) / 1e6;
            target.Destroy();
            if (name is not null && _readFrames % 16 == 0) File.WriteAllBytes($"{_path}.{_frames}.{name}.png", picture.ToPng());
            return (picture, DrawCounts.Draws - draws, DrawCounts.Triangles - triangles, spent);
        }

        var first = Draw(false, null);
        var mesh = Draw(true, "mesh");
        var world = Draw(false, "world");
        GlRenderer.CoversByMeshBox = kept;
        return string.Create(CultureInfo.InvariantCulture,
            $"frame {_frames}: {Differing(mesh.Picture, world.Picture)} of {world.Picture.Pixels.Length} pixels differ, "
            + $"{Differing(first.Picture, world.Picture)} between the two drawn alike; {mesh.Draws} draws, {mesh.Triangles} "
            + $"triangles and {Format(mesh.Milliseconds)} ms of this thread against {world.Draws}, {world.Triangles} and "
            + $"{Format(world.Milliseconds)} ms\n");
    }

    /// <summary>
    /// Draws the whole frame with every view drawn, then with the views that a later camera's picture holds taken from it and then
    /// drawn again, at the quality's shadows and at the high quality's, writes the last two pictures of every fourth such frame
    /// beside the log (FILE.FRAME.across.png and FILE.FRAME.drawn.png, FILE.FRAME.high-across.png and FILE.FRAME.high-drawn.png),
    /// and says how many pixels they differ in, by more than two levels and by how many levels at most, and the two drawn alike,
    /// and the draws, triangles and this thread's time of each.
    /// </summary>
    private string DrawnAcrossBothWays()
    {
        var kept = (GlRenderer.TakesViewsAcross, Quality.ShadowResolution, Quality.ShadowDistance);
        (Texture Picture, long Draws, long Triangles, double Milliseconds, long Across) Draw(bool across, string? name)
        {
            GlRenderer.TakesViewsAcross = across;
            var (draws, triangles, time, taken) = (DrawCounts.Draws, DrawCounts.Triangles, MainThreadNanoseconds(), DrawCounts.ViewsTakenAcross);
            var target = new RenderTexture((int)Screen.Width, (int)Screen.Height);
            ((GlRenderer)EngineLoop.Host.Renderer).DrawFrameInto(target);
            var picture = target.ReadBack();
            var spent = (MainThreadNanoseconds() - time) / 1e6;
            target.Destroy();
            if (name is not null && _readFrames % 4 == 0) File.WriteAllBytes($"{_path}.{_frames}.{name}.png", picture.ToPng());
            return (picture, DrawCounts.Draws - draws, DrawCounts.Triangles - triangles, spent, DrawCounts.ViewsTakenAcross - taken);
        }

        var line = new StringBuilder();
        foreach (var high in new[] { false, true })
        {
            if (high) (Quality.ShadowResolution, Quality.ShadowDistance) = (ShadowResolution.High, 60);
            var prefix = high ? "high-" : "";
            var first = Draw(false, null);
            var across = Draw(true, prefix + "across");
            var drawn = Draw(false, prefix + "drawn");
            var (differing, beyondTwo, most) = Levels(across.Picture, drawn.Picture);
            line.Append(CultureInfo.InvariantCulture,
                $"frame {_frames}{(high ? " at high quality" : "")}: {differing} of {drawn.Picture.Pixels.Length} pixels differ, "
                + $"{beyondTwo} by more than two levels, by {most} at most, {Differing(first.Picture, drawn.Picture)} between the two "
                + $"drawn alike; {across.Across} views taken across; {across.Draws} draws, {across.Triangles} triangles and "
                + $"{Format(across.Milliseconds)} ms of this thread against {drawn.Draws}, {drawn.Triangles} and "
                + $"{Format(drawn.Milliseconds)} ms\n");
        }

        (GlRenderer.TakesViewsAcross, Quality.ShadowResolution, Quality.ShadowDistance) = kept;
        return line.ToString();
    }

    private static (int Differing, int BeyondTwo, int Most) Levels(Texture one, Texture other)
    {
        var a = one.Pixels;
        var b = other.Pixels;
        var (differing, beyondTwo, most) = (0, 0, 0);
        for (var i = 0; i < a.Length; i++)
        {
            var level = Math.Max(Math.Max(Math.Abs(a[i].R - b[i].R), Math.Abs(a[i].G - b[i].G)), Math.Abs(a[i].B - b[i].B));
            differing += level > 0 ? 1 : 0;
            beyondTwo += level > 2 ? 1 : 0;
            most = Math.Max(most, level);
        }

        return (differing, beyondTwo, most);
    }

    private static int Differing(Texture one, Texture other)
    {
        var a = one.Pixels;
        var b = other.Pixels;
        var differing = 0;
        for (var i = 0; i < a.Length; i++) differing += a[i] == b[i] ? 0 : 1;
        return differing;
    }

    private static double Seconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalSeconds;

    private static string Milliseconds(long from, long to) => Format(Stopwatch.GetElapsedTime(from, to).TotalMilliseconds);

    private static string Ticks(long ticks) => Format(ticks * 1000.0 / Stopwatch.Frequency);

    private static string Format(double value) => value.ToString("F3", CultureInfo.InvariantCulture);

    private static long MainThreadNanoseconds() => DrawProbe.ThreadNanoseconds();

    /// <summary>
    /// How long the main thread has waited for a core while it could run, from the scheduler's own count: the second number of its
    /// schedstat, read again through a handle opened on it, into a buffer of its own, so that the frames' allocation is not changed.
    /// </summary>
    private static long MainThreadRunnableNanoseconds()
    {
        _schedule ??= File.OpenHandle("/proc/thread-self/schedstat");
        var read = RandomAccess.Read(_schedule, ScheduleText, 0);
        var (field, value) = (0, 0L);
        for (var i = 0; i < read; i++)
        {
            if (ScheduleText[i] is < (byte)'0' or > (byte)'9')
            {
                if (++field == 2) return value;
            }
            else if (field == 1) value = value * 10 + (ScheduleText[i] - '0');
        }

        return value;
    }

    private static readonly byte[] ScheduleText = new byte[128];
    private static Microsoft.Win32.SafeHandles.SafeFileHandle? _schedule;

    private static long ResidentBytes()
    {
        var fields = File.ReadAllText("/proc/self/statm").Split(' ');
        return long.Parse(fields[1], CultureInfo.InvariantCulture) * Environment.SystemPageSize;
    }

    [LibraryImport("libc")]
    private static partial HeapInfo mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private struct HeapInfo
    {
        public nuint Arena, OrdBlocks, SmallBlocks, MappedBlocks, MappedBytes, Unused, FastFree, InUse, FreeBytes, KeepCost;
        public readonly double Used => InUse + MappedBytes;
        public readonly double Free => FreeBytes;
        public readonly double Mapped => MappedBytes;
    }

    private readonly record struct Sample(
        long Time, long MainCpu, TimeSpan AllCpu, long Draws, long Triangles, int Gen0, int Gen1, int Gen2, long MeshesSent,
        long TexturesSent, long Programs, long Bytes, long ViewsLeftOut, long ViewsTakenAcross, long PictureWait, long HandedOver,
        long InHandOvers, long InCopiesAcross, long MainRunnable)
    {
        public static Sample Take() => new(
            Stopwatch.GetTimestamp(), MainThreadNanoseconds(), Environment.CpuUsage.TotalTime, DrawCounts.Draws,
            DrawCounts.Triangles, GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), DrawCounts.MeshesSent,
            DrawCounts.TexturesSent, DrawCounts.ProgramsLinked, GC.GetTotalAllocatedBytes(), DrawCounts.ViewsLeftOut,
            DrawCounts.ViewsTakenAcross, NativeWindow.WaitedForPicture, NativeWindow.HandedOver, DrawCounts.InHandOvers,
            DrawCounts.InCopiesAcross, MainThreadRunnableNanoseconds());
    }
}
