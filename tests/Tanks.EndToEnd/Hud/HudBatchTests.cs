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
/// The interface drawn with widgets joining earlier batches of their texture past batches that do not overlap them, and with
/// only neighbours of a panel joined, in the same frame: the same picture in fewer draws. And drawn with the images that lie at
/// exactly half their picture's size reading copies at half size without smoothing, and reading the pictures: the same picture.
/// And with the texts whose glyphs lie at their own size on whole pixels reading the glyph sheet without smoothing, and smoothed:
/// the same picture. Set TANKS_PICTURES to a folder to keep them.
/// </summary>
public sealed class HudBatchTests(ITestOutputHelper output) : ServedWindowTest
{
    [Fact]
    public void The_login_the_garage_and_the_battle_look_the_same_in_fewer_draws()
    {
        GameClient.Boot(Server.ClientOptions with { LoginType = LoginType.eCommon_WaiWangTest, Language = ELanguageType.Lan_English });
        Window.Step();
        Window.WaitUntil(() => UIDownloadingResSystem.Instance.mUICtrl == null);
        Server.KeepStep();
        Window.WaitUntil(() => UIGameLoginSystem.Instance.IsOpen);
        Window.Step(3);
        Compare("login", fewest: 0, halved: 0, unsmoothedText: 1_000);

        NetAutoConnect.Instance.LoginToGate(Server.Host.IssueTicket("Player"), zone: 1);
        Window.WaitUntil(() => CameraSys.Instance.GetCurCameraState() == eCameraState.eCamState_CheKu);
        Window.Step(30);
        Compare("garage", fewest: 1, halved: 0, unsmoothedText: 10_000);

        NetSys.Instance.SendCmd(new stCreateCopyClientCmd { copyID = Battle.MapId, directInto = (byte)SceneMode.eSceneMode_Bloddy });
        Window.WaitUntil(() => MainSceneSys.Instance.PropIsFightRealStart);
        Window.Step(30);
        foreach (var live in new[] { "UITankFight_Main/Connection", "UITankFight_Main/FrameRate" }) Scenes.Find(live)?.Active = false;
        Compare("battle", fewest: 10, halved: 100_000, unsmoothedText: 3_000);

        // At high quality only the shadows differ.
        (Quality.ShadowResolution, Quality.ShadowDistance) = (ShadowResolution.High, 60);
        Window.Step();
        Compare("battle at high quality", fewest: 10, halved: 100_000, unsmoothedText: 3_000);
        Assert.Empty(Window.Errors);
    }

    private void Compare(string scene, int fewest, double halved, double unsmoothedText)
    {
        var (apart, apartDraws, _, _) = Draw(joined: false);
        var (whole, wholeDraws, _, _) = Draw(joined: true, halves: false);
        var (smoothed, smoothedDraws, _, _) = Draw(joined: true, unsmoothedGlyphs: false);
        var (joined, joinedDraws, halvedArea, textArea) = Draw(joined: true);
        TestWindow.KeepPicture(apart, $"batches-{scene.Replace(' ', '-')}-apart");
        TestWindow.KeepPicture(joined, $"batches-{scene.Replace(' ', '-')}-joined");
        var differ = Differing(apart, joined);
        var differHalved = Differing(whole, joined);
        var differSmoothed = Differing(smoothed, joined);
        output.WriteLine($"{scene}: {apartDraws} draws apart, {joinedDraws} joined; {differ} pixels differ");
        output.WriteLine(
            $"{scene}: {wholeDraws} draws reading the pictures, {joinedDraws} with copies at half size over {halvedArea:F0} pixels; {differHalved} pixels differ");
        output.WriteLine(
            $"{scene}: {smoothedDraws} draws with the glyphs smoothed, {joinedDraws} with {textArea:F0} pixels of text read without; {differSmoothed} pixels differ");
        Assert.Equal((0, 0, 0), (differ, differHalved, differSmoothed));
        Assert.InRange(joinedDraws, 1, apartDraws - fewest);
        Assert.InRange(halvedArea, halved, double.MaxValue);
        Assert.InRange(textArea, unsmoothedText, double.MaxValue);
    }

    private static int Differing(Texture one, Texture other) =>
        one.Pixels.ToArray().Zip(other.Pixels.ToArray()).Count(pair => pair.First != pair.Second);

    /// <summary>
    /// The screen, the interface's draws, the area of those that read copies at half size and that of the texts that read the
    /// glyph sheet without smoothing, in the same frame: the clock is not moved.
    /// </summary>
    private (Texture Picture, int Draws, double HalvedArea, double UnsmoothedTextArea) Draw(
        bool joined, bool halves = true, bool unsmoothedGlyphs = true)
    {
        (DrawCall.JoinsPastOthers, ImageWidget.ReadsHalfSizeCopies, Label.ReadsGlyphsUnsmoothed) = (joined, halves, unsmoothedGlyphs);
        try
        {
            Window.Engine.Step();
            var calls = Scenes.FindAll<UiRoot>().SelectMany(root => root.DrawCalls.ToArray()).ToList();
            var halved = calls.Where(call => call.Material.MainTexture is { Smooth: false, SharesPixelsOf: null });
            var text = calls.Where(call => call.Material.MainTexture is { SharesPixelsOf.Name: "Glyphs" });
            return (Texture.FromScreen(), calls.Count, halved.Sum(HudOutlineTests.Area), text.Sum(HudOutlineTests.Area));
        }
        finally
        {
            (DrawCall.JoinsPastOthers, ImageWidget.ReadsHalfSizeCopies, Label.ReadsGlyphsUnsmoothed) = (true, true, true);
        }
    }
}
