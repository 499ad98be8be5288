using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Tanks.Desktop;

/// <summary>
/// The sun's shadows, from two maps. One holds all the static scenery and is drawn again only when that changes; the other holds
/// what moves within the quality setting's distance of the camera, and is drawn for every view.
/// </summary>
internal sealed class Shadows(GL gl, Painter painter) : IDisposable
{
    /// <summary>Room around a map for casters at its edge, in world units.</summary>
    private const float Margin = 6;

    /// <summary>How far towards the sun, and away from it, the moving map reaches.</summary>
    private const float MovingDepth = 80;

    /// <summary>Beyond the quality's shadow distance the moving shadows fade out over this many units (see lighting.glsl).</summary>
    private const float MovingFade = 4;

    /// <summary>Room for vertices that a shader sways a little outside their mesh's box.</summary>
    private const float Sway = 1;

    /// <summary>Room for the rounding of a fade worked out between corners, which might otherwise fall just short of full.</summary>
    private const float FadeRoom = 0.5f;

    private readonly ShadowMap _static = new(gl, painter, ShaderProgram.StaticShadowUnit);
    private readonly ShadowMap _moving = new(gl, painter, ShaderProgram.MovingShadowUnit);
    private readonly List<Renderer> _staticCasters = [];
    private readonly List<Renderer> _movingCasters = [];
    private readonly List<Bounds> _movingShadows = [];

    /// <summary>The moving shadows that the last receiver given to <see cref="LevelFor"/> meets.</summary>
    private readonly List<Bounds> _shadowsOnReceiver = [];

    private readonly List<Bounds> _staticShadowsOnReceiver = [];

    /// <summary>Whether the last receiver given to <see cref="LevelFor"/> sways, and so may leave its box.</summary>
    private bool _receiverSways = true;
    private (int Casters, Vector3 Sun, int Resolution) _staticDrawnFor;

    /// <summary>Where each static caster's shadow may fall, as the sun sees it: its box and everything behind it.</summary>
    private readonly List<Bounds> _staticShadows = [];

    /// <summary>Rises with every drawing of the static map.</summary>
    private int _staticDrawings;
    private (Bounds Box, int Casters, int Count, Vector3 Sun, int Resolution, bool InPart)? _movingDrawnFor;
    private Matrix4x4 _sunView;
    private Vector3 _eye;

    /// <summary>
    /// Whether the boxes of moving casters and receivers are turned to the sun's view from their meshes' own boxes, and given room
    /// for swaying only where a shader sways them, rather than turned from their boxes in the world with room for all; off, to
    /// compare.
    /// </summary>
    internal static bool TightBoxes { get; set; } = true;

    /// <summary>
    /// Whether the moving map is drawn anew for each view that needs it; off, to measure what its pass costs, it keeps what it last
    /// held (the receivers look it up as before, and their shadows lag behind what moves).
    /// </summary>
    internal static bool DrawsMovingMap { get; set; } = true;

    private bool _movingMapDrawn;

    private static (int Static, int Moving) Resolutions => Quality.ShadowResolution switch
    {
        ShadowResolution.Low => (2048, 512),
        ShadowResolution.Medium => (2048, 768),
        _ => (4096, 2048),
    };

    /// <summary>Brings the maps up to date for a camera and tells the shaders of them. Leaves another surface bound.</summary>
    public void Prepare(Camera camera, ref FrameData frame)
    {
        _sunView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.Look(Daylight.SunDirection)));
        _eye = camera.Node.Position;
        var nearCamera = MovingBox(camera);
        var (signature, moving) = SortCasters(camera, nearCamera);

        var wanted = (signature, Daylight.SunDirection, Resolutions.Static);
        if (wanted != _staticDrawnFor)
        {
            _static.Draw(_staticCasters, _sunView, StaticBox(), Resolutions.Static);
            NoteStaticShadows();
        }

        _staticDrawnFor = wanted;

        // A second view of the same place in the same frame, such as the scene behind a distortion, finds the moving map drawn: the
        // casters have not moved since.
        var movingWanted = (
            nearCamera, moving, _movingCasters.Count, Daylight.SunDirection, Resolutions.Moving, ShadowMap.ClearsOnlyWhereDrawn);
        if (_movingCasters.Count > 0 && movingWanted != _movingDrawnFor && (DrawsMovingMap || !_movingMapDrawn))
        {
            _moving.Draw(_movingCasters, _sunView, nearCamera, Resolutions.Moving, _movingShadows);
            _movingMapDrawn = true;
        }

        _movingDrawnFor = _movingCasters.Count > 0 ? movingWanted : null;

        frame.WorldToStaticShadow = _static.WorldToTexture;
        frame.WorldToMovingShadow = _moving.WorldToTexture;
        frame.ShadowSizes = new Vector4(_static.TexelSize, _moving.TexelSize, Quality.ShadowDistance, 0);
    }

    /// <summary>
    /// The fewest maps that a receiver must look at: each costs a lookup in every fragment. Where it is both, the moving shadows
    /// that it meets are kept for <see cref="MovingShadowFallsOn"/>.
    /// </summary>
    public ShadowLevel LevelFor(Renderer receiver, in Bounds bounds)
    {
        _shadowsOnReceiver.Clear();
        var withoutMoving = WithoutMoving;
        if (_movingShadows.Count == 0 || !WithinMovingReach(bounds)) return withoutMoving;

        _receiverSways = !TightBoxes || Sways(receiver.Material!);
        var seen = TightBoxes
            ? SeenFromTheSun(receiver.Mesh!.Bounds, receiver.MeshToWorld)
            : SeenFromTheSun(bounds, Matrix4x4.Identity);
        foreach (var shadow in _movingShadows)
        {
            if (shadow.Overlaps(seen)) _shadowsOnReceiver.Add(shadow);
        }

        if (_shadowsOnReceiver.Count > 0 && HasVertexWithinMovingReach(receiver)) return ShadowLevel.StaticAndMoving;
        _shadowsOnReceiver.Clear();
        return withoutMoving;
    }

    /// <summary>
    /// Whether a part of the last receiver that took both maps, given by its box in the world, may show a moving shadow; where it
    /// may not, every lookup of the moving map there finds no caster and gives full sun, so the part can be drawn without it.
    /// </summary>
    public bool MovingShadowFallsOn(in Bounds part)
    {
        if (_shadowsOnReceiver.Count == 0 || !WithinMovingReach(part)) return false;
        var seen = SeenFromTheSun(part, Matrix4x4.Identity);
        foreach (var shadow in _shadowsOnReceiver)
        {
            if (shadow.Overlaps(seen)) return true;
        }

        return false;
    }

    /// <summary>
    /// For each cell of a static receiver, whether no static caster's shadow can reach it, so that every lookup of the static map
    /// there gives full sun; null for a receiver that may move. Worked out again only when the static map is drawn again.
    /// </summary>
    public bool[]? StaticallySunlit(Renderer receiver, MeshCells cells)
    {
        if (!receiver.Static || _staticCasters.Count == 0) return null;
        var place = receiver.MeshToWorld;
        if (cells.Sunlight is { } known && known.Owner.TryGetTarget(out var owner) && owner == receiver && known.Place == place
            && known.MapDrawing == _staticDrawings)
            return known.Sunlit;

        var toSun = place * _sunView;
        // The cells' boxes hold the room for swaying already; this is the room for what a lookup reaches.
        var margin = 4 * _static.TexelSize + (!TightBoxes || Sways(receiver.Material!) ? Sway : 0);
        _staticShadowsOnReceiver.Clear();
        var seenWhole = cells.Whole.Transformed(toSun).Grown(margin);
        foreach (var shadow in _staticShadows)
        {
            if (shadow.Overlaps(seenWhole)) _staticShadowsOnReceiver.Add(shadow);
        }

        var sunlit = new bool[cells.Count];
        for (var cell = 0; cell < cells.Count; cell++)
        {
            var seen = cells.Boxes[cell].Transformed(toSun).Grown(margin);
            sunlit[cell] = true;
            foreach (var shadow in _staticShadowsOnReceiver)
            {
                if (!shadow.Overlaps(seen)) continue;
                sunlit[cell] = false;
                break;
            }
        }

        cells.Sunlight = (new WeakReference<Renderer>(receiver), place, _staticDrawings, sunlit);
        return sunlit;
    }

    /// <summary>The level of a receiver that no moving shadow falls on.</summary>
    public ShadowLevel WithoutMoving => _staticCasters.Count > 0 ? ShadowLevel.Static : ShadowLevel.None;

    /// <summary>Lets go of the casters, which are sorted again for the next frame.</summary>
    public void EndFrame()
    {
        _staticCasters.Clear();
        _movingCasters.Clear();
        _movingDrawnFor = null;
    }

    /// <summary>
    /// A receiver's box as the sun sees it, grown by what its lookups of the moving map may reach beyond it: the point looked up
    /// lies up to three texels off the surface (lighting.glsl), the filtering reads a texel further, and where a shader sways
    /// them, vertices leave the box by up to <see cref="Sway"/>. No lookup from within it reads a texel that a caster outside it
    /// drew.
    /// </summary>
    private Bounds SeenFromTheSun(in Bounds receiver, in Matrix4x4 toWorld) =>
        receiver.Transformed(toWorld * _sunView).Grown(5 * _moving.TexelSize + (_receiverSways ? Sway : 0));

    /// <summary>Whether some pass of the material moves the vertices off their mesh's place.</summary>
    private static bool Sways(Material material)
    {
        for (var shader = material.Shader; shader is not null; shader = shader.Next is { } n ? Tanks.Engine.Shader.Find(n) : null)
        {
            if (shader.Sways) return true;
        }

        return false;
    }

    /// <summary>
    /// Whether any of the receiver lies near enough to the eye for a moving shadow to show on it. Every point of a receiver lies
    /// in its box, so one whose box is wholly beyond the reach and its fade would only ever find them fully faded.
    /// </summary>
    private bool WithinMovingReach(in Bounds receiver) =>
        Vector3.Distance(Vector3.Clamp(_eye, receiver.Min, receiver.Max), _eye) < Quality.ShadowDistance + MovingFade + Sway;

    /// <summary>
    /// The same for the receiver's vertices, which is what the fade is worked out at: a fragment's fade lies between those of its
    /// triangle's corners, so where all of them are fully faded, so is every fragment. A large mesh whose box holds the eye, such as
    /// the far ground around the near ground's hole, is then spared the lookup.
    /// </summary>
    private bool HasVertexWithinMovingReach(Renderer receiver)
    {
        var reach = Quality.ShadowDistance + MovingFade + Sway + FadeRoom;
        var mesh = receiver.Mesh!;
        var positions = mesh.Positions;
        var blocks = SkipsFarBlocks && receiver.Static ? BlocksOf(mesh, positions) : null;
        return PointBlocks.AnyNearer(positions, blocks, receiver.MeshToWorld, _eye, reach);
    }

    /// <summary>
    /// Whether the vertices of a large static receiver are looked at by blocks, skipping those whose box lies beyond the moving
    /// shadows' reach (<see cref="PointBlocks"/>); off, to compare, every vertex is looked at until one lies within it.
    /// </summary>
    internal static bool SkipsFarBlocks { get; set; } = true;

    private readonly ConditionalWeakTable<Mesh, MeshBlocks> _blocks = new();

    /// <summary>The blocks of a static receiver's mesh, made once for each version of it; null for a small mesh.</summary>
    private PointBlocks? BlocksOf(Mesh mesh, ReadOnlySpan<Vector3> positions)
    {
        if (positions.Length < 4 * PointBlocks.Size) return null;
        var version = mesh.Version;
        if (_blocks.TryGetValue(mesh, out var known) && known.Version == version) return known.Blocks;
        var blocks = PointBlocks.Around(positions);
        _blocks.AddOrUpdate(mesh, new MeshBlocks(version, blocks));
        return blocks;
    }

    private sealed record MeshBlocks(int Version, PointBlocks Blocks);

    public void Dispose()
    {
        _static.Dispose();
        _moving.Dispose();
    }

    /// <returns>Numbers that change with the sets of static and of moving casters, whatever their order.</returns>
    private (int Static, int Moving) SortCasters(Camera camera, Bounds nearCamera)
    {
        _staticCasters.Clear();
        _movingCasters.Clear();
        _movingShadows.Clear();
        var (signature, moving) = (0, 0);
        var renderers = Renderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.CastShadows || !renderer.HasPicture || !renderer.Material!.Shader.CastsShadows) continue;
            if (renderer.Static)
            {
                if (renderer.Batch is { } batch && !batch.CastsStatically(renderer)) continue;
                _staticCasters.Add(renderer);
                signature += HashCode.Combine(renderer);
            }
            else if ((camera.Mask & (1 << renderer.Node.Layer)) != 0)
            {
                // Turned once, from the mesh's own box, rather than twice: the box round the world's box is larger.
                var seen = TightBoxes
                    ? renderer.Mesh!.Bounds.Transformed(renderer.MeshToWorld * _sunView)
                    : renderer.Bounds.Transformed(_sunView);
                if (!seen.Overlaps(nearCamera)) continue;
                _movingCasters.Add(renderer);
                moving += HashCode.Combine(renderer);
                _movingShadows.Add(seen.Including(seen.Max + Vector3.UnitZ * MovingDepth));
            }
        }

        return (signature, moving);
    }

    /// <summary>
    /// Keeps where the casters just drawn into the static map may shade: a lookup from a point that lies nearer the sun than a
    /// caster, or beside it, finds nothing drawn (the static map's depth reaches beyond every caster, and a point past it is
    /// compared as at its far end).
    /// </summary>
    private void NoteStaticShadows()
    {
        _staticDrawings++;
        _staticShadows.Clear();
        foreach (var caster in _staticCasters)
        {
            var seen = caster.Batch is { } batch && batch.Whole == caster
                ? batch.PartsSeenThrough(_sunView)
                : caster.Mesh!.Bounds.Transformed(caster.MeshToWorld * _sunView);
            _staticShadows.Add(seen.Including(new Vector3(seen.Max.X, seen.Max.Y, float.MaxValue)));
        }
    }

    private Bounds StaticBox()
    {
        Bounds? box = null;
        foreach (var caster in _staticCasters)
        {
            var seen = caster.Batch is { } batch && batch.Whole == caster
                ? batch.PartsSeenThrough(_sunView)
                : caster.Mesh!.Bounds.Transformed(caster.MeshToWorld * _sunView);
            box = box?.Including(seen) ?? seen;
        }

        return box.GetValueOrDefault().Grown(Margin);
    }

    /// <summary>A square of constant size that moves by whole texels, so that the edges of shadows do not crawl.</summary>
    private Bounds MovingBox(Camera camera)
    {
        var side = Quality.ShadowDistance + 2 * Margin;
        var texel = side / Resolutions.Moving;
        var centre = Vector3.Transform(camera.Node.Position + camera.Node.Forward * (Quality.ShadowDistance * 0.6f), _sunView);
        return Bounds.FromCenter(Vector3.Round(centre / texel) * texel, new Vector3(side, side, 2 * MovingDepth));
    }
}
