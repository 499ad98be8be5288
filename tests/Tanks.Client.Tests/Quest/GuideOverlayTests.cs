/*
 * Checks the guide that leads a new player through steps, each a table row with its own display,
 * timer and finishing condition. Play loads the rows and sends the word for step 500; events are
 * then raised on the overlay or by clicks, and Shown tells which step is up. Following rows such
 * as 510 and 520 show whether a step moved on once, not at all or too far. Client, Battle and
 * Overlay come from the base class.
 */
using static Tanks.Client.Quest.EUserGuideType;

namespace Tanks.Client.Tests.Quest;

public class GuideOverlayTests : GuideRig
{
    /// <summary>
    /// The first two steps are displayed at once and leave a timer behind; the third is ended while
    /// its display is still delayed by a second.
    /// </summary>
    [Theory]
    [InlineData(eGuideType_FightText, 0)]
    [InlineData(eGuideType_PhoneImg, 0)]
    [InlineData(eGuideType_JustSound, 1000)]
    public void A_steps_timer_and_its_delayed_display_end_with_it(EUserGuideType type, int delay)
    {
        // Row 520 is there to catch a leftover timer: if that of 500 still ran after the kill, it
        // would push the guide past 510 within the three seconds.
        Play(Row(500, type, delay: delay, duration: 1000, finish: GuideWords.KilledTank), Row(510), Row(520));
        Overlay.OnCondition_KillEnemy();
        Client.Run(3);
        Assert.Equal(510u, Shown);
    }

    [Fact]
    public void A_step_that_is_still_to_be_displayed_does_not_outlive_a_logout()
    {
        Play(Row(500, delay: 1000));
        Overlay.ClearSysData();
        // Runs past the delay of one second, so a display that was still pending would have
        // appeared.
        Client.Run(2);
        Assert.False(Client.IsShown("Dialogue"));
    }

    [Fact]
    public void A_step_that_waits_for_the_city_starts_once_though_the_city_says_so_twice()
    {
        var spy = new ScriptSpy(Client, ScriptCalls.OpenNewTankGet);
        Play(Row(500, start: GuideWords.EnteredCity, p1: GuideWords.GiveTank));
        // Another map is not the city, so the step goes on waiting.
        Battle.Enter(Battle.MapId, ProvingGround.Start);
        Assert.False(Client.IsShown("Dialogue"));

        Battle.Enter(MainSceneSys.cMainCityID, new Vector2(32));
        Assert.True(Client.IsShown("Dialogue"));
        // One note means that the step began once; a second start would give the tank again.
        Assert.Equal([ScriptCalls.OpenNewTankGet], spy.Take());
    }

    /// <summary>
    /// Without a try the step runs its full 20 seconds. With one after 3 seconds it has 5 left and
    /// ends at 3 + 5 = 8.
    /// </summary>
    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 8)]
    public void Trying_the_stick_cuts_the_wait_to_five_seconds(bool tries, float seconds)
    {
        Play(Row(500, eGuideType_MoveStick, duration: 20000, finish: GuideWords.PushedStick), Row(510));
        float start = Time.Now;
        Client.Run(3);
        // The limit of 30 seconds ends the loop if the step doesn't.
        while (Shown == 500 && Time.Now < start + 30)
        {
            // Repeated in each frame, so the five seconds must count from the first try and not
            // begin anew. The touch pad moves in both rows and must not shorten the wait.
            if (tries) Overlay.OnStick_Move();
            Overlay.OnTouchPad_Move();
            Client.Step();
        }
        Assert.Equal(seconds, Time.Now - start, 0.2f);
    }

    [Theory]
    [InlineData(1, "Tips/Above", 0, 1)]
    [InlineData(2, "Tips/Below", 0, -1)]
    [InlineData(3, "Tips/Left", -1, 0)]
    [InlineData(4, "Tips/Right", 1, 0)]
    public void The_mask_closes_in_on_a_button_and_only_that_one_takes_a_click(int tip, string node, int x, int y)
    {
        Play(Row(500, eGuideType_Btn, tip: tip, p1: GuideWords.AskFunction, p2: "UIMainInterfaceNewSys.GetGuideCard"), Row(510));
        var card = Client.Find("Tanks/1001");
        // The mask counts from the middle of the screen, so the card's position is shifted by half
        // the screen's size to compare them.
        var (centre, size) = (Client.ScreenPosition(card) - Screen.Size / 2, card.Get<Widget>()!.Rect.Size);
        // This click comes while the mask is still wide and closing, and has to be ignored; the
        // single message checked at the end proves it.
        Client.Click(card);
        Assert.InRange(Overlay.View!.PanelGuideMask.ClipRegion.Z, 1000, 2000);

        Client.Run(0.5f);
        // Another card lies outside the closed mask, so its click must send nothing.
        Client.Click("Tanks/1002");
        Assert.InRange(Vector4.Distance(new Vector4(centre, size.X, size.Y), Overlay.View.PanelGuideMask.ClipRegion), 0, 0.1f);
        // The tip lies half the button's size plus 5 pixels from its centre, on the side the row
        // names; y grows upwards, so "Above" has 1.
        var beside = centre + new Vector2(x, y) * (size / 2 + new Vector2(5));
        Assert.InRange(Vector2.Distance(beside, Client.Find(node).LocalPosition.AsVector2()), 0, 0.1f);

        Client.Click(card);
        Assert.Equal(1001u, Assert.Single(Battle.Server.Received<stChangeCardClientCmd>()).mCard);
        Assert.Equal(510u, Shown);
    }

    /// <summary>
    /// A press handler gets both the press and the release. A function named in p3 runs in place of
    /// the button's own handler. A button that listens for a drag alone is not worked, and the step
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("onPress", "", "true,false", 510)]
    [InlineData("onClick", "Test.Instead", "instead", 510)]
    [InlineData("onDrag", "", "", 500)]
    public void A_button_in_a_scripts_table_is_worked_the_way_it_listens(string handler, string instead, string calls, uint next)
    {
        // The borrowed button's press and drag listeners are cleared, and the row's handler is the
        // one that writes into calls, so the list shows how the guide worked the button.
        Client.Lua($$"""
            Test = { calls = {}, button = UIMainInterfaceNewSys:Get("Backdrop", PointerListener) }
            Test.button.onPress, Test.button.onDrag = nil, nil
            Test.button.{{handler}} = function(_, pressed) table.insert(Test.calls, tostring(pressed)) end
            function Test.Instead() table.insert(Test.calls, "instead") end
            """);
        Play(Row(500, eGuideType_Btn, p1: "Test", p2: "button", p3: instead), Row(510));
        Client.Run(0.5f);
        Client.Click("GuideButton");
        Client.Run(0.2f);

        Assert.Equal((calls, next), (Client.Lua("return table.concat(Test.calls, ',')")[0], Shown));
    }

    [Fact]
    public void The_choice_of_steering_is_saved_and_a_normal_use_step_frees_the_screens()
    {
        Play(Row(500, eGuideType_CtrlModeSelect), Row(510, eGuideType_NormalUse));
        Client.Click("Steering/Second");
        Assert.Equal((false, true), (Client.IsShown("Steering/First/Selected"), Client.IsShown("Steering/Second/Selected")));
        Client.Click("Steering/Confirm");
        Assert.Equal(EStickCtrlMode.eStickMode_Two, HandleControlSys.Instance.PropCurStickMode);
        // The choice is both in use and saved, so it outlasts this run.
        Assert.Equal("2", Preferences.GetString(SaveDataSystem.cSettingStickMode));

        // The mask of a button step would stop this click; a normal use step lets it through to
        // the server.
        Client.Click("Tanks/1002");
        Assert.Single(Battle.Server.Received<stChangeCardClientCmd>());
    }

    [Fact]
    public void A_step_is_shown_in_the_language_chosen_since_the_tables_loaded()
    {
        UseTable(Row(500));
        // The language changes after the table is loaded and before the step begins, so the text
        // has to be looked up when the step is shown.
        SaveDataSystem.Instance.SaveTargetValue(SaveDataSystem.cSettingLanguage, "2");
        SendWord(Word(500));
        Assert.StartsWith("Welcome", Overlay.View!.LabelDialogDes.Text);
    }

    /// <summary>
    /// The rows have to be loaded before the word arrives, and they need a row 500, as that is the
    /// step the word starts.
    /// </summary>
    private void Play(params string[] rows)
    {
        UseTable(rows);
        SendWord(Word(500));
    }
}
