using Tanks.Client.Data;
using Tanks.Client.Frame;
using Tanks.Client.Platform;
using Tanks.Client.Quest;
using Tanks.Client.Ui;
using Tanks.Client.World;
using Tanks.Widgets;

namespace Tanks.EndToEnd.Quest;

/// <summary>
/// Shows every step of the guide in the window, from a new role to the city, and looks for missing art and texts that do not fit.
/// Each step is moved on by the guide itself once it has been looked at, so this tells nothing of how it is played. Set
/// TANKS_PICTURES to a folder to keep a picture of each step.
/// </summary>
public sealed class GuideTourTests() : ServedWindowTest(new LiveServer(options => options with { NewPlayers = true }))
{
    /// <summary>Past a step's delay, the mask's shrinking and the fades of what it shows.</summary>
    private const float SettleSeconds = 1.2f;

    private const uint LastStep = 530;

    private static UIUserGuideSystem Overlay => UIUserGuideSystem.Instance;

    [Theory]
    [InlineData(ELanguageType.Lan_Chinese)]
    [InlineData(ELanguageType.Lan_English)]
    public void Every_step_has_its_art_and_room_for_its_texts(ELanguageType language)
    {
        var services = new PlatformServices { Activity = new DesktopActivity("Ada") };
        GameClient.Boot(
            Server.ClientOptions with { LoginType = LoginType.eAndroidSdk, Services = services, Language = language });
        Server.KeepStep();
        Click("ChosenZone/Enter");
        Window.WaitUntil(() => Scenes.Find("UI_CreateRole") is not null);
        Click("Create");
        HashSet<EUserGuideType> kinds = [];

        for (uint step = 0; step != LastStep;)
        {
            Window.WaitUntil(() => Overlay.CurrentGuideID != step && Overlay.CurrentGuideID != 0 && !IsLoading());
            step = Overlay.CurrentGuideID;
            var row = CTableManagerSys.GetUserGuideRecord(step)!;
            for (float waited = 0; waited < row.mStartDelayTime / 1000f + SettleSeconds && Overlay.CurrentGuideID == step;)
            {
                Window.Step();
                waited += HeadlessEngine.FrameSeconds;
            }
            if (Overlay.CurrentGuideID != step) continue;

            kinds.Add((EUserGuideType)row.mGuideType);
            Inspect($"{step}-{(EUserGuideType)row.mGuideType}");
            NewGuideSystem.Instance.NextStep(step);
        }

        // All but the voice-only step, which shows nothing, and the normal use, which the shipped guide does not need.
        Assert.Equal([1, 2, 3, 4, 5, 6, 8, 9], kinds.Select(kind => (int)kind).Order());
        Assert.Empty(Window.Errors);
    }

    private static bool IsLoading() => Scenes.Find("UI_MapLoading") is not null || MainSceneSys.Instance.IsLoadingMap();

    private void Click(string path)
    {
        Window.WaitUntil(() => Scenes.Find(path) is not null && !IsLoading(), path);
        Window.Step(3);
        Window.ClickWidget(Scenes.Find(path)!);
        Window.Step(3);
    }

    private void Inspect(string step)
    {
        Window.KeepPicture($"guide-{AllCommonData.CurLanguage}-{step}");
        Assert.Empty(TestWindow.Flaws([Overlay.View!.Node]).Select(path => $"{step}: {path}"));
    }
}
