using Tanks.Client.Data;
using Tanks.Client.Frame;
using Tanks.Client.Fx;
using Tanks.Testing;
using Xunit.Abstractions;

namespace Tanks.EndToEnd;

/// <summary>
/// One puff of the shipped smoke, drawn in the real window as the game draws it. Set TANKS_PICTURES to a folder to keep pictures.
/// </summary>
public sealed class SmokePictureTests : IDisposable
{
    private const float PuffSize = 2;

    private static readonly Vector3 Stage = new(0, 500, 0);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1), Backdrop = new(0.15f, 0.2f, 0.35f, 1);

    private readonly ITestOutputHelper _output;
    private readonly TestWindow _window = new(320, 180);
    private readonly Camera _camera;
    private readonly DaylightColors _day;

    public SmokePictureTests(ITestOutputHelper output)
    {
        _output = output;
        _window.StartPastThePatch();

        foreach (var other in Camera.All.ToList()) other.Enabled = false;
        _camera = new SceneObject { Tag = Camera.MainTag }.Add(new Camera { Clear = CameraClear.Color });
        MX_FX_SYSTEM.MainCamera = _camera;
        _day = new SceneObject { EulerAngles = new Vector3(50, 20, 0) }.Add<Daylight>().Colors;
    }

    public void Dispose() => _window.Dispose();

    [Theory]
    [InlineData(enumSettingQuality.eLow)]
    [InlineData(enumSettingQuality.eSimple)]
    [InlineData(enumSettingQuality.eHeight)]
    public void A_puff_of_smoke_is_soft_round_and_see_through_takes_the_days_light_and_thins_out_near_the_camera(
        enumSettingQuality quality)
    {
        SaveDataSystem.Instance.SaveTargetValue(SaveDataSystem.cSettingQuality, $"{(int)quality + 1}");
        ShowPuff();

        // Round and soft: the corners of its square show the backdrop, its middle the smoke, and between them it thins out.
        var (centre, half) = OnScreen(distance: 4 * PuffSize);
        var picture = Look(Backdrop, $"smoke-{quality}-puff");
        var middle = Change(picture, centre, Backdrop);
        var profile = Enumerable.Range(0, 40).Select(step => Change(picture, centre + new Vector2(half * step / 40f), Backdrop)).ToArray();
        _output.WriteLine($"from the middle to a corner: {string.Join(", ", profile.Where((_, i) => i % 4 == 0).Select(change => $"{change:F3}"))}");
        Assert.InRange(middle, 0.1f, 1);
        Assert.All([centre + new Vector2(half * 0.95f), centre - new Vector2(half * 0.95f)], corner =>
            Assert.InRange(Change(picture, corner, Backdrop), 0, 0.01f));
        Assert.InRange(profile.Count(change => change > middle * 0.15f && change < middle * 0.85f), 4, 40);

        // See-through: its middle lies between the backdrop and the smoke's own grey.
        var seen = picture.GetPixel((int)centre.X, (int)centre.Y);
        Assert.InRange(Luminance(seen), Luminance(Backdrop) + 0.02f, Luminance(Grey) - 0.02f);

        // Lit by the day: at dusk it is as much darker as the scenery is.
        var noon = Luminance(Look(Color.Black, $"smoke-{quality}-noon").GetPixel((int)centre.X, (int)centre.Y));
        var noonCard = CardLuminance();
        Dim(0.35f);
        var dusk = Luminance(Look(Color.Black, $"smoke-{quality}-dusk").GetPixel((int)centre.X, (int)centre.Y));
        var duskCard = CardLuminance();
        _output.WriteLine($"smoke {noon:F3} at noon and {dusk:F3} at dusk, the scenery {noonCard:F3} and {duskCard:F3}");
        Assert.Equal(duskCard / noonCard, dusk / noon, 0.1f);

        // Fading near the camera, and gone once it nearly touches it.
        Dim(1 / 0.35f);
        (centre, _) = OnScreen(distance: 1.5f * PuffSize);
        Assert.InRange(Change(Look(Backdrop, $"smoke-{quality}-near"), centre, Backdrop), 0, middle / 2);
        (centre, _) = OnScreen(distance: 0.9f * PuffSize);
        Assert.InRange(Change(Look(Backdrop, $"smoke-{quality}-touching"), centre, Backdrop), 0, 0.01f);
        Assert.Empty(_window.Errors);
    }

    [Fact]
    public void A_big_puff_near_the_camera_has_faded_out_well_inside_every_side_of_its_square()
    {
        ShowPuff();
        var (centre, half) = OnScreen(distance: 2.6f * PuffSize);
        var picture = Look(Backdrop, "smoke-big-puff");

        // Seen this big, a lump that the picture cuts off at its border would show as a straight edge.
        var band = Enumerable.Range(1, 19).SelectMany(step =>
        {
            var along = half * (step / 10f - 1);
            var inset = half * 0.86f;
            return new[] { new Vector2(along, inset), new Vector2(along, -inset), new Vector2(inset, along), new Vector2(-inset, along) };
        });
        var strongest = band.Max(offset => Change(picture, centre + offset, Backdrop));
        _output.WriteLine($"{half:F0} pixels from the middle to a side; the smoke changes the band inside its sides by {strongest:F3}");
        Assert.InRange(half, 100, Screen.Height);
        Assert.InRange(strongest, 0, 0.02f);
    }

    /// <summary>One still puff of the shipped smoke, in its own grey, half see-through.</summary>
    private static void ShowPuff()
    {
        var puff = ((Template)CResourceSys.Instance.GetFx("Parts/smoke.prefab")!).Instantiate();
        puff.Active = false;
        puff.Position = Stage;
        var particles = puff.Get<ParticleSystem>()!;
        (particles.Burst, particles.Speed, particles.Lifetime, particles.Size) = (1, Vector2.Zero, new(100), new(PuffSize));
        (particles.Spin, particles.Brightness, particles.Acceleration, particles.Drag) = (0, Vector2.One, Vector3.Zero, 0);
        particles.SizeOverLife = Curve.Constant(1);
        particles.ColorOverLife = new Gradient(new Gradient.Stop(0, Grey with { A = 0.6f }));
        puff.Active = true;
    }

    /// <returns>The puff's middle on the screen, and half the side of its square, in the pixels of the game's screen.</returns>
    private (Vector2 Centre, float Half) OnScreen(float distance)
    {
        _camera.Node.Position = Stage - Vector3.UnitZ * distance;
        _camera.Node.LookAt(Stage);
        var centre = _camera.WorldToScreen(Stage).AsVector2();
        return (centre, _camera.WorldToScreen(Stage + Vector3.UnitX * PuffSize / 2).X - centre.X);
    }

    private Texture Look(Color backdrop, string name)
    {
        _camera.Background = backdrop;
        _window.Step(2);
        var picture = Texture.FromScreen();
        TestWindow.KeepPicture(picture, name);
        return picture;
    }

    /// <summary>How bright a face of the scenery in the smoke's grey is, looking up and lit by the day.</summary>
    private float CardLuminance()
    {
        var card = new SceneObject { Position = Stage + new Vector3(0, -PuffSize * 4, 0), EulerAngles = new Vector3(90, 0, 0) };
        card.Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material("World/Lit") { Color = Grey } });
        card.LocalScale = new Vector3(40);
        var under = _camera.Node.Position;
        _camera.Node.Position = card.Position + Vector3.UnitY * 10;
        _camera.Node.LookAt(card.Position);
        var picture = Look(Color.Black, "card");
        (_camera.Node.Position, card.Active) = (under, false);
        _camera.Node.LookAt(Stage);
        card.Destroy();
        return Luminance(picture.GetPixel(picture.Width / 2, picture.Height / 2));
    }

    private void Dim(float share)
    {
        _day.Sun = Scaled(_day.Sun, share);
        _day.SkyLight = Scaled(_day.SkyLight, share);
        _day.GroundLight = Scaled(_day.GroundLight, share);
    }

    private static Color Scaled(Color color, float share) => new(color.R * share, color.G * share, color.B * share, color.A);

    private static float Change(Texture picture, Vector2 pixel, Color backdrop)
    {
        var seen = picture.GetPixel((int)pixel.X, (int)pixel.Y);
        return MathF.Max(MathF.Abs(seen.R - backdrop.R), MathF.Max(MathF.Abs(seen.G - backdrop.G), MathF.Abs(seen.B - backdrop.B)));
    }

    private static float Luminance(Color color) => 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
}
