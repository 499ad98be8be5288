/*
 * Measures how much of the screen a burning wreck's smoke hides, by taking each view twice, with
 * the smoke's renderer on and off, and counting the pixels that change strongly. The test first
 * starts a battle, places an enemy tank ahead of the player, kills it and lets the plume grow. It
 * then takes the camera over and, for each of three quality settings, calls Cover from afar, close
 * by and under the plume. The three shares are checked against fixed limits and against each
 * other.
 */
using Tanks.Client.Combat;
using Tanks.Client.Frame;
using Tanks.Client.World;
using Xunit.Abstractions;

namespace Tanks.EndToEnd;

/// <summary>
/// The smoke of a burning wreck in a battle in the real window, from afar, close by and from under its plume, in every quality
/// setting. Set TANKS_PICTURES to a folder to keep pictures.
/// </summary>
public sealed class SmokeWindowTests(ITestOutputHelper output) : ServedWindowTest
{
    private static MainSceneSys World => MainSceneSys.Instance;

    [Fact]
    public void A_wrecks_smoke_stands_against_the_sky_from_afar_and_thins_out_around_a_camera_inside_it()
    {
        LogIntoGarage(ELanguageType.Lan_English);
        Window.ClickWidget(Scenes.Find("UI_Garage/Battle")!);
        Window.WaitUntil(() => World.IsInFightScene() && !World.IsLoadingMap() && World.PropIsFightRealStart);
        var match = Server.Host.Gate.Lobby.Matches.Single();
        match.Tanks.ForEach(tank => tank.Bot = null);
        var own = match.Find(World.GetMainCharacter().GetID())!;
        var ahead = CameraSys.Instance.PropCamParentTF.Forward with { Y = 0 };
        var bot = match.Tanks.First(tank => tank.Camp != own.Camp);
        // The view direction is flattened but not normalised, so a camera pitched by 30 degrees
        // puts the tank about 12 away instead of 14.
        bot.Position = own.Position + new Vector2(ahead.X, ahead.Z) * 14;
        match.Broadcast(LocalServer.Describe.Appearance(bot));
        Window.Step(10);
        match.Lives.Kill(bot, null);
        // Without this the tank could come back to life while the pictures are taken.
        bot.RespawnsAt = float.MaxValue;
        Window.Step(150); // the plume has grown to its height

        var wreck = World.FindCharacterByID(bot.Id)!.GetInterface().PropTrans!;
        // Single fails the test unless exactly one smoke has flames beside it under the same
        // parent.
        var smoke = wreck.GetAllInChildren<ParticleRenderer>()
            .Single(renderer => renderer.Node.Name == "Smoke" && renderer.Node.Parent!.Find("Flames") is not null);
        // From here on the test places the main camera itself, in Cover.
        CameraSys.Instance.SetCurCameraState(eCameraState.eCamState_None);
        var eye = Camera.Main!.Node;
        var (back, up) = (-Vector3.Normalize(ahead), Vector3.UnitY);
        foreach (var quality in Enum.GetValues<enumSettingQuality>()[..3])
        {
            SaveDataSystem.Instance.SaveTargetValue(SaveDataSystem.cSettingQuality, $"{(int)quality + 1}");
            var far = Cover(wreck.Position + back * 45 + up * 6, wreck.Position + up * 9, $"{quality}-far");
            var near = Cover(wreck.Position + back * 10 + up * 3, wreck.Position + up * 9, $"{quality}-near");
            var under = Cover(wreck.Position + back * 2 + up * 3, wreck.Position + up * 30, $"{quality}-under");
            output.WriteLine($"{quality}: dense smoke covers {far:P1} of the view from afar, {near:P1} close by, {under:P1} from under it");
            Assert.InRange(far, 0.002, 0.5);
            // Close by, the smoke must cover at least the share it covered from afar.
            Assert.InRange(near, far, 1);
            Assert.InRange(under, 0, 0.02);
        }

        Assert.Empty(Window.Errors);

        // The share of the screen that the smoke changes strongly, seen from one place.
        double Cover(Vector3 place, Vector3 look, string name)
        {
            (eye.Position, smoke.Enabled) = (place, true);
            eye.LookAt(look);
            Window.Step(2);
            var shown = Texture.FromScreen();
            TestWindow.KeepPicture(shown, $"smoke-{name}");
            // No step lies between the two pictures, so only the smoke differs.
            smoke.Enabled = false;
            var hidden = Texture.FromScreen();
            smoke.Enabled = true;
            var dense = 0;
            for (var i = 0; i < shown.Pixels.Length; i++)
            {
                var (a, b) = (shown.Pixels[i], hidden.Pixels[i]);
                // The differences of the three channels are summed: 40 in each makes 120 and is
                // not counted, 41 in each makes 123 and is.
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 120) dense++;
            }

            return (double)dense / shown.Pixels.Length;
        }
    }
}
