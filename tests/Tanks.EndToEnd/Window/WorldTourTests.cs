/*
 * Plays the opening of the game through the real window, by mouse, once in each of two languages.
 * The theory logs in, waits for the garage, clicks into a battle and watches the bots. Waits on
 * scene and world state come before the checks that need them, because loading takes no fixed
 * number of frames.
 */
using Tanks.Client.Frame;
using Tanks.Client.World;
using Tanks.Testing;
using Tanks.Widgets;

namespace Tanks.EndToEnd;

/// <summary>
/// From the garage to the battle map in the real window, with the mouse. Set TANKS_PICTURES to a folder to keep a picture
/// of each stop.
/// </summary>
public sealed class WorldTourTests : ServedWindowTest
{
    private ELanguageType _language;

    private static MainSceneSys World => MainSceneSys.Instance;

    [Theory]
    [InlineData(ELanguageType.Lan_Chinese)]
    [InlineData(ELanguageType.Lan_English)]
    public void The_player_sees_the_tank_in_the_garage_and_presses_into_a_battle_among_bots(ELanguageType language)
    {
        // Set before the first picture, whose name carries the language, so the two runs keep
        // separate pictures.
        _language = language;
        LogIntoGarage(language);
        Window.WaitUntil(() => Scenes.Find("UI_Garage") is not null && Scenes.Find("UI_MapLoading") is null);
        Keep("garage");
        Assert.True(IsOnScreen(Scenes.Find("TankStand")!.GetAllInChildren<cAvatarDef>().Single().Node.Position));

        Click("UI_Garage/Battle");
        Window.WaitUntil(() => World.IsInFightScene() && !World.IsLoadingMap() && World.PropIsFightRealStart);
        Window.Step(60);
        Keep("battle");

        var player = World.GetMainCharacter().GetInterface();
        Assert.True(player.IsVisibleAvatar() && IsOnScreen(player.PropTrans!.Position));
        var bots = World.GetAllCharacterGroup().Where(actor => actor != World.GetMainCharacter()).ToList();
        Assert.Equal(9, bots.Count);
        // The bots were listed once above, so this waits for one of those nine to move.
        Window.WaitUntil(() => bots.Any(bot => bot.GetInterface().IsMoving()));
        Window.Step(300);
        Keep("later");
        Assert.Empty(Window.Errors);
    }

    private static bool IsOnScreen(Vector3 point)
    {
        // A point behind the camera can still project between the screen's edges, so the depth in
        // Z must be positive too.
        var seen = Camera.Main!.WorldToScreen(point);
        return seen.Z > 0 && seen.X is > 0 and < Screen.Width && seen.Y is > 0 and < Screen.Height;
    }

    private void Click(string path)
    {
        Window.ClickWidget(Scenes.Find(path)!);
        Window.Step(3);
    }

    private void Keep(string stop) => Window.KeepPicture($"world-{_language}-{stop}");
}
