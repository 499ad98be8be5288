/*
 * Draws the login, the garage and the battle twice each, with ImageWidget.ReadsHalfSizeCopies off
 * and on, and demands that no pixel differs. The test walks one client through the three scenes in
 * order, waiting for each to settle before it calls Compare. Compare gets both pictures from Draw,
 * reports the differences and the draws, and checks the area drawn from unsmoothed textures
 * against a minimum for the scene.
 */
using Tanks.Client.Combat;
using Tanks.Client.Data;
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.Ui;
using Tanks.Client.World;
using Tanks.Widgets;
using Xunit.Abstractions;

namespace Tanks.EndToEnd.Hud;

/// <summary>
/// The interface drawn with the images that lie at exactly half their picture's size reading copies of the pictures at half size
/// without smoothing, and reading the pictures themselves, in the same frame: the same picture. Set TANKS_PICTURES to a folder to
/// keep both.
/// </summary>
public sealed class HudHalfSizeTests(ITestOutputHelper output) : ServedWindowTest
{
    [Fact]
    public void The_login_the_garage_and_the_battle_look_the_same_read_from_half_size_copies()
    {
        GameClient.Boot(Server.ClientOptions with { LoginType = LoginType.eCommon_WaiWangTest, Language = ELanguageType.Lan_English });
        Window.Step();
        Window.WaitUntil(() => UIDownloadingResSystem.Instance.mUICtrl == null);
        Server.KeepStep();
        Window.WaitUntil(() => UIGameLoginSystem.Instance.IsOpen);
        Window.Step(3);
        // A least of 0 demands no area here; the pictures must still match.
        Compare("login", least: 0);

        NetAutoConnect.Instance.LoginToGate(Server.Host.IssueTicket("Player"), zone: 1);
        Window.WaitUntil(() => CameraSys.Instance.GetCurCameraState() == eCameraState.eCamState_CheKu);
        Window.Step(30);
        Compare("garage", least: 0);

        NetSys.Instance.SendCmd(new stCreateCopyClientCmd { copyID = Battle.MapId, directInto = (byte)SceneMode.eSceneMode_Bloddy });
        Window.WaitUntil(() => MainSceneSys.Instance.PropIsFightRealStart);
        Window.Step(30);
        // These two readouts can change between the two pictures by themselves, which would count
        // as differing pixels.
        foreach (var live in new[] { "UITankFight_Main/Connection", "UITankFight_Main/FrameRate" }) Scenes.Find(live)?.Active = false;
        Compare("battle", least: 100_000);
        Assert.Empty(Window.Errors);
    }

    private void Compare(string scene, double least)
    {
        // Both draws must follow each other directly, with no Window.Step between them, or
        // animations would move on and make the pictures differ.
        var (whole, wholeDraws, _) = Draw(halved: false);
        var (halved, halvedDraws, halvedArea) = Draw(halved: true);
        TestWindow.KeepPicture(whole, $"halves-{scene}-whole");
        TestWindow.KeepPicture(halved, $"halves-{scene}-halved");
        var (differ, most) = (0, 0);
        for (var i = 0; i < whole.Pixels.Length; i++)
        {
            var (a, b) = (whole.Pixels[i], halved.Pixels[i]);
            // The largest difference of any channel: (10, 20, 30) against (10, 22, 29) gives 2.
            var apart = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B));
            (differ, most) = (differ + (apart > 0 ? 1 : 0), Math.Max(most, apart));
        }
        output.WriteLine(
            $"{scene}: {wholeDraws} draws reading the pictures, {halvedDraws} with half-size copies over {halvedArea:F0} pixels; {differ} pixels differ, by up to {most}");
        // No step has come since the second Draw, so these are the draws of the halved picture.
        // They are written before the asserts, so that a failing run shows them too.
        foreach (var call in Scenes.FindAll<UiRoot>().SelectMany(root => root.DrawCalls.ToArray()))
        {
            var texture = call.Material.MainTexture!;
            output.WriteLine($"  {texture.Name} {texture.Width}x{texture.Height} {(texture.Smooth ? "" : "half ")}{Area(call):F0}");
        }
        Assert.Equal(0, differ);
        Assert.InRange(halvedArea, least, double.MaxValue);
    }

    /// <summary>The screen, the interface's draws and the area of those that read copies, in the same frame.</summary>
    private (Texture Picture, int Draws, double HalvedArea) Draw(bool halved)
    {
        // The switch is static and would outlive this test, so the finally block turns it back on
        // even when the step throws.
        ImageWidget.ReadsHalfSizeCopies = halved;
        try
        {
            Window.Engine.Step();
            var calls = Scenes.FindAll<UiRoot>().SelectMany(root => root.DrawCalls.ToArray()).ToList();
            // A draw counts towards the area when its texture has smoothing off.
            return (Texture.FromScreen(), calls.Count, calls.Where(call => !call.Material.MainTexture!.Smooth).Sum(Area));
        }
        finally
        {
            ImageWidget.ReadsHalfSizeCopies = true;
        }
    }

    private static double Area(DrawCall call)
    {
        var points = call.Mesh.Positions;
        var indices = call.Mesh.Indices;
        var area = 0.0;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
            // Half the cross product of two sides, made positive because triangles may wind either
            // way: (0, 0), (100, 0), (0, 50) gives 2500. Triangles that overlap are counted more
            // than once.
            area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area * Screen.Height / 720;
    }
}
