/*
 * Works the options window by clicks and checks both what is stored in Preferences and what the
 * screens then show. The constructor enters the main city, where the window opens from the
 * profile; one test moves on to a battle map and opens it from there.
 */
namespace Tanks.Client.Tests.Scripts;

public sealed class OptionsTests : IDisposable
{
    private readonly Battle _battle = Battle.Start();

    public OptionsTests() => _battle.Enter(MainSceneSys.cMainCityID, new Vector2(32, 32));

    private TestClient Client => _battle.Client;

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void Every_setting_is_saved_and_shown_again()
    {
        (string Row, string Key, string Value)[] choices =
        [
            ("Language", SaveDataSystem.cSettingLanguage, "2"), ("Quality", SaveDataSystem.cSettingQuality, "3"),
            ("Steering", SaveDataSystem.cSettingStickMode, "2"), ("Reversing", SaveDataSystem.cSettingBackMode, "2"),
        ];
        (string Row, string Key, string On)[] switches =
        [
            ("Music", SaveDataSystem.cSettingMusic, "TRUE"), ("Sound", SaveDataSystem.cSettingSound, "TRUE"),
            ("Announcer", SaveDataSystem.cSettingFightBroad, "TRUE"), ("StartMovie", SaveDataSystem.cSettingStartMovie, "1"),
        ];

        Client.Click("Profile/Options");
        Assert.False(Client.IsShown("Window/Leave"));
        // A choice widget is named after the value it saves, so "Language/Choices/2" must store
        // "2".
        foreach (var (row, key, value) in choices) ClickAndCheck($"{row}/Choices/{value}", key, value);
        // The switches start on, so one click stores "FALSE" for each, even for StartMovie, whose
        // on value is "1".
        foreach (var (row, key, _) in switches) ClickAndCheck($"{row}/Switch", key, "FALSE");

        Client.Click("Done");
        Assert.False(Client.IsShown("UI_Options"));
        Client.Click("Profile/Options");
        foreach (var (row, _, value) in choices) Assert.Equal(value, Client.ChoiceOf($"{row}/Choices"));
        // A single click has to bring back the on value, which works only if the reopened window
        // remembered the switch as off.
        foreach (var (row, key, on) in switches) ClickAndCheck($"{row}/Switch", key, on);
        Assert.Empty(Client.Errors);

        void ClickAndCheck(string widget, string key, string saved)
        {
            Client.Click(widget);
            // The empty default makes a key that was never written fail the comparison.
            Assert.Equal(saved, Preferences.GetString(key, ""));
        }
    }

    [Fact]
    public void A_new_language_reaches_every_open_screen_at_once()
    {
        string[] labels = ["UI_Options/Window/Title", "UI_Garage/Battle/Caption", "Details/Name", "Tanks/1003/Class"];
        Client.Click("Profile/Options");
        Assert.Equal(["设置", "开始战斗", "游骑兵", "坦克歼击车"], labels.Select(Client.TextOf));

        Client.Click("Language/Choices/2");
        // The labels are read straight after the click, without a step, and include the garage
        // behind the window.
        Assert.Equal(["Options", "BATTLE", "Ranger", "Tank destroyer"], labels.Select(Client.TextOf));
    }

    [Fact]
    public void A_language_chosen_in_battle_reaches_the_battles_own_screens()
    {
        _battle.Enter(Battle.MapId, ProvingGround.Start);
        string chinese = Client.TextOf("ModeName");
        Client.Click("Settings");
        Client.Click("Language/Choices/2");

        // The next check looks its text up in the current language and would pass even if nothing
        // had changed, so this one proves the switch.
        Assert.NotEqual(chinese, Client.TextOf("ModeName"));
        Assert.Equal(CUtilityLogic.GetCommon(TextIds.TeamMode), Client.TextOf("ModeName"));
    }
}
