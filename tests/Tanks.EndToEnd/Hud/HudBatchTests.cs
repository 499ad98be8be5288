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
/// only neighbours of a panel joined, in the same frame: the same picture in fewer draws. Set TANKS_PICTURES to a folder to keep
/// both.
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
        Compare("login", fewest: 0);

        NetAutoConnect.Instance.LoginToGate(Server.Host.IssueTicket("Player"), zone: 1);
        Window.WaitUntil(() => CameraSys.Instance.GetCurCameraState() == eCameraState.eCamState_CheKu);
        Window.Step(30);
        Compare("garage", fewest: 1);

        NetSys.Instance.SendCmd(new stCreateCopyClientCmd { copyID = Battle.MapId, directInto = (byte)SceneMode.eSceneMode_Bloddy });
        Window.WaitUntil(() => MainSceneSys.Instance.PropIsFightRealStart);
        Window.Step(30);
        foreach (var live in new[] { "UITankFight_Main/Connection", "UITankFight_Main/FrameRate" }) Scenes.Find(live)?.Active = false;
        Compare("battle", fewest: 10);
        Assert.Empty(Window.Errors);
    }

    private void Compare(string scene, int fewest)
    {
        var (apart, apartDraws) = Draw(joined: false);
        var (joined, joinedDraws) = Draw(joined: true);
        TestWindow.KeepPicture(apart, $"batches-{scene}-apart");
        TestWindow.KeepPicture(joined, $"batches-{scene}-joined");
        var (a, b) = (apart.Pixels.ToArray(), joined.Pixels.ToArray());
        var differ = a.Zip(b).Count(pair => pair.First != pair.Second);
        output.WriteLine($"{scene}: {apartDraws} draws apart, {joinedDraws} joined; {differ} pixels differ");
        Assert.Equal(0, differ);
        Assert.InRange(joinedDraws, 1, apartDraws - fewest);
    }

    /// <summary>The screen and the interface's draws, in the same frame: the clock is not moved.</summary>
    private (Texture Picture, int Draws) Draw(bool joined)
    {
        DrawCall.JoinsPastOthers = joined;
        try
        {
            Window.Engine.Step();
            return (Texture.FromScreen(), Scenes.FindAll<UiRoot>().Sum(root => root.DrawCalls.Length));
        }
        finally
        {
            DrawCall.JoinsPastOthers = true;
        }
    }
}
