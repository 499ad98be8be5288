/*
 * Plays the shipped effects before a camera of its own and judges them by comparing pictures pixel
 * by pixel and by counting what stays behind. The constructor starts the game and turns the other
 * cameras off, and every test then uses Play to start effects and the window's Step to let them
 * run. Texture.FromScreen captures the current state without moving time on, so two pictures taken
 * with no step between them show the same moment.
 */
using Tanks.Client.Frame;
using Tanks.Client.Fx;
using Tanks.Testing;
using Xunit.Abstractions;

namespace Tanks.EndToEnd;

/// <summary>
/// The shipped effects in the real window, asked for as the game asks for them. Set TANKS_PICTURES to a folder to keep pictures.
/// </summary>
public sealed class EffectPictureTests : IDisposable
{
    private const uint Death = 120;
    /// <summary>
    /// Each comparison walks through all 57,600 pixels, so the window is kept small.
    /// </summary>
    private const int SmallWidth = 320, SmallHeight = 180;

    private static readonly uint[] ShippedIds = [101, 103, 106, 107, 110, Death, 121, 122, 130, 131, 132, 133, 201, 202];
    /// <summary>
    /// High above the ground, so that the map's scenery stays out of the picture.
    /// </summary>
    private static readonly Vector3 Stage = new(0, 500, 0);

    private readonly ITestOutputHelper _output;
    private readonly TestWindow _window = new(SmallWidth, SmallHeight);
    private readonly Camera _camera;

    public EffectPictureTests(ITestOutputHelper output)
    {
        _output = output;
        _window.StartPastThePatch();

        // The list is copied first because turning a camera off may change the collection being
        // walked.
        foreach (var other in Camera.All.ToList()) other.Enabled = false;
        _camera = new SceneObject { Tag = Camera.MainTag, Position = Stage + new Vector3(0, 8, -40) }.Add<Camera>();
        MX_FX_SYSTEM.MainCamera = _camera;
    }

    public void Dispose() => _window.Dispose();

    [Fact]
    public void Every_effect_shows_and_leaves_nothing_behind()
    {
        // A plain background makes the empty picture the same at any time, so every difference
        // comes from the effect.
        _camera.Clear = CameraClear.Color;
        var empty = Texture.FromScreen();
        Assert.All(ShippedIds, id =>
        {
            var group = Play(id);
            _window.Step(10);
            var shown = Texture.FromScreen();
            Keep(shown, $"effect-{id}");
            // At least 20 pixels must differ after ten frames, and none at all ten frames after
            // the stop.
            Assert.InRange(Changes(empty, shown).Count, 20, int.MaxValue);
            group.StopEffectGroup();
            _window.Step(10);
            Assert.Empty(Changes(empty, Texture.FromScreen()));
        });
    }

    [Fact]
    public void A_distortion_changes_the_picture_only_inside_its_own_area()
    {
        var ring = Play(Death).GetEffectTrans()!.Find("Distortion")!;
        _window.Step(5);
        var bent = Texture.FromScreen();
        // Only the ring is switched off and no frame passes, so the two pictures differ by nothing
        // but its distortion.
        ring.Get<Renderer>()!.Enabled = false;
        var plain = Texture.FromScreen();
        Keep(bent, "distortion-on");
        Keep(plain, "distortion-off");
        var changes = Changes(bent, plain);

        var centre = _camera.WorldToScreen(ring.Position).AsVector2();
        // The point half a unit from the ring's centre is its edge; projected to the screen, it
        // gives the radius in pixels.
        var radius = _camera.WorldToScreen(ring.TransformPoint(new Vector3(0.5f, 0, 0))).X - centre.X;
        _output.WriteLine($"{changes.Count} pixels changed within a radius of {radius:F0}");
        Assert.InRange(radius, 50, Screen.Height / 2);
        // For a radius of 60 at least 900 pixels must change, out of some 11,300 in the circle,
        // and each must lie between 28 and 62 from the centre.
        Assert.InRange(changes.Count, radius * radius / 4, int.MaxValue);
        Assert.All(changes, pixel => Assert.InRange(Vector2.Distance(pixel, centre), radius / 2 - 2, radius + 2));
    }

    /// <summary>
    /// Compares the counts after a short and a long series. Whatever leaked with each effect would
    /// make the second count larger.
    /// </summary>
    [Fact]
    public void Ten_thousand_effects_leave_the_pools_the_scene_and_the_graphics_card_at_a_steady_size()
    {
        _camera.Node.Position = Stage + new Vector3(0, 0, -300);
        var early = PlayInWaves(1_000);
        var late = PlayInWaves(9_000);
        _output.WriteLine($"pooled, scene objects, assets on the card: {early} after 1,000 and {late} after 10,000");
        Assert.Equal((early.Pooled, early.Objects), (late.Pooled, late.Objects));

        // Chance decides in which wave a sparse emitter first has something to draw, but each has only the one mesh. The
        // particles' meshes go to the card joined into a few, made again in every frame.
        var renderers = EffectSystem.Instance.GetEffectPoolObj().GetAllInChildren<Renderer>(includeInactive: true)
            .Count(renderer => renderer is not ParticleRenderer);
        // At least half of these renderers must have their mesh on the card already, so that the
        // early count is a fair base for the 2 percent of growth allowed below.
        Assert.InRange(early.OnCard, renderers / 2, int.MaxValue);
        Assert.InRange(late.OnCard, 0, early.OnCard * 1.02);
        Assert.Empty(_window.Errors);
    }

    private (int Pooled, int Objects, int OnCard) PlayInWaves(int count)
    {
        const int CopiesInAWave = 8;
        // A wave holds 8 copies of 14 effects, 112 in all, and only whole waves are played: 1,000
        // becomes 9 waves or 1,008 effects, and 9,000 becomes 81 waves or 9,072.
        for (var played = 0; played < count; played += CopiesInAWave * ShippedIds.Length)
        {
            // ToList starts the whole wave now; the lazy query would otherwise play nothing until
            // it was read.
            var wave = ShippedIds.SelectMany(id => Enumerable.Repeat(id, CopiesInAWave)).Select(Play).ToList();
            _window.Step(6);
            wave.ForEach(group => group.StopEffectGroup());
            _window.Step();
        }

        // The last effects get time to end and return to the pool before anything is counted.
        _window.Step(15);
        return (EffectSystem.Instance.GetEffectPoolObj().ChildCount, SceneObject.Count, _window.Engine.Renderer.ResidentAssets);
    }

    /// <summary>The effect drifts sideways, since dust and trails come from movement.</summary>
    private static EffectGroup Play(uint id)
    {
        var group = EffectSystem.Instance.CreateNewEffect(id, Stage, null)!;
        group.SetEffectGroupMoveProp(10, Vector3.UnitX, 0);
        return group;
    }

    private static void Keep(Texture picture, string name) => TestWindow.KeepPicture(picture, name);

    /// <summary>
    /// Turns the index of each differing pixel into its column and row: at a width of 320, index
    /// 643 is (3, 2). Both pictures must have the same size.
    /// </summary>
    private static List<Vector2> Changes(Texture before, Texture after) =>
    [
        .. from i in Enumerable.Range(0, before.Pixels.Length)
           where before.Pixels[i] != after.Pixels[i]
           select new Vector2(i % before.Width, i / before.Width),
    ];
}
