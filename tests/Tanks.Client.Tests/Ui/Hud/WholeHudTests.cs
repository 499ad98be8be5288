/*
 * Checks behaviour that spans several battle screens or depends on how the client is started.
 * These tests do not use HudTest: they start a Battle with the build, mode or language they need
 * and dispose of it at the end. They cover the scoreboard logo, the objectives and quick phrases
 * of each mode, messages that arrive outside a battle, and memory allocated per frame.
 */
namespace Tanks.Client.Tests.Ui.Hud;

public sealed class WholeHudTests
{
    /// <summary>
    /// Builds a new array at each use, so the allocation test fetches it once before it starts
    /// measuring.
    /// </summary>
    private static UISystemBase[] Screens =>
    [
        UIHeadNoticeSystem.Instance, UITankStateSystem.Instance, UITankFightHintSystem.Instance,
        UITankFightResurgenceSystem.Instance, UITankFightUnderAttackSystem.Instance, UIReportMsgSystem.Instance,
    ];

    [Theory]
    [InlineData(LoginType.eCommon_WaiWangTest, true)]
    [InlineData(null, false)]
    public void The_scoreboard_logo_ends_the_battle_in_house_only(LoginType? build, bool isInHouse)
    {
        using var battle = Battle.Start(options: new ClientOptions { LoginType = build });
        battle.Click("Scores");
        battle.Click("ScoreLogo");
        Assert.Equal(isInHouse, !UIReportMsgSystem.Instance.IsOpen);
        // The pattern matches only a list of exactly one chat message with this text. In the other
        // build nothing may be sent and the board must stay open.
        Assert.Equal(isInHouse, battle.Server.Received<stChannelChatClientCmd>() is [{ mStrChat: "//gv" }]);
    }

    [Theory]
    [InlineData(SceneMode.eSceneMode_Bloddy, "TEAM BATTLE", "kill target", false)]
    [InlineData(SceneMode.eSceneMode_Flag, "FLAG BATTLE", "Capture the flag", true)]
    public void Each_mode_names_its_own_objective_and_offers_its_own_phrases(
        SceneMode mode, string name, string objective, bool offersFlagPhrases)
    {
        using var battle = Battle.Start(mode: mode, options: new ClientOptions { Language = ELanguageType.Lan_English });
        var (bar, hints) = (UIHeadNoticeSystem.Instance.View!, UITankFightHintSystem.Instance.View!);
        Assert.Equal(name, bar.LabelFightMode.Text);
        Assert.Contains(objective, bar.LabelSuccessCondition!.Text);

        // The phrase buttons count as offered only if their parents are active too, so the menu
        // has to be opened before they are read.
        battle.Click("QuickChat");
        var offered = hints.EvtChatTypeBtnGroup.Where(button => button.Node.ActiveInHierarchy)
            .Select(button => button.Node.GetInChildren<Label>()!.Text).ToList();
        Assert.Equal(offersFlagPhrases, offered.Contains("Take the flag!"));
        Assert.Equal(offersFlagPhrases, offered.Contains("Leave the flag!"));
        Assert.Equal(offersFlagPhrases ? 12 : 10, offered.Count);

        // What is offered fills the menu from its top, without holes.
        var rows = hints.EvtChatTypeBtnGroup.Where(button => button.Node.ActiveInHierarchy)
            .Select(button => button.Node.LocalPosition).GroupBy(place => place.X).Select(column => column.Count());
        // Buttons with the same X form a column, and GroupBy keeps the columns in button order.
        // Twelve phrases give 6 and 6, ten give 6 and 4.
        Assert.Equal(offersFlagPhrases ? [6, 6] : [6, 4], rows);
    }

    [Fact]
    public void Messages_that_arrive_in_the_city_find_no_screen_and_do_no_harm()
    {
        using var battle = Battle.Start();
        // The scoreboard is left open on purpose, so that going to the city also has to remove a
        // screen that was in use.
        battle.Click("Scores");
        battle.Enter(MainSceneSys.cMainCityID, ProvingGround.Start);
        // These messages name the player himself and carry nonzero counts where that matters, and
        // the respawn deadline lies as far ahead as possible. They are thus not dropped merely for
        // concerning someone else or the past.
        battle.Server.Send(
            new stUserTankTeamInfoClientCmd { mData = [new() { mTempID = Battle.PlayerId }] },
            new stUserLoadFinishClientCmd { userlist = [Battle.PlayerId] },
            new stTankHoldFlagClientCmd { camp_id = 1 },
            new stTankMapFightInfoClientCmd(),
            new stUserTankUpdateUserFightClientCmd { data = { mAssistCount = 1, lightCount = 1 } },
            new stTankMapQueryFightDetailClientCmd { mInfo = [new() { mId = Battle.PlayerId }] },
            new stOKReliveClientCmd { dwUserTempID = Battle.PlayerId, reliveTime = uint.MaxValue },
            new stBattleUserKillCountClient { attTempID = Battle.PlayerId, defTempID = Battle.PlayerId },
            new stTeamShortcutCmdClientCmd { enumType = 1, tempId = Battle.PlayerId },
            new stUserNoticeNegativeFightClientCmd());
        Assert.Empty(UIManagerSystem.sUIRootObj!.GetAllInChildren<UIReportMsgCtrl>(includeInactive: true));
        Assert.Empty(battle.Client.Errors);
    }

    [Fact]
    public void Only_the_clocks_tick_allocates_while_an_arrow_and_the_health_bar_are_running()
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(ProvingGround.Start + new Vector2(30, 0));
        battle.Server.Send(new stUserTankTeamInfoClientCmd
        {
            mData = [new() { mTempID = enemy.GetID(), mCampID = Battle.EnemyCamp, mTankID = Battle.MediumTank }],
        });
        // The hit starts both the arrow and the health bar. The run after it lets the first,
        // allocating work finish, while the arrow is still showing.
        battle.Server.Hit(enemy, battle.Player, 100);
        battle.Run(0.6f);

        // With the game's root switched off, the screens run only where they are measured.
        CGameRoot.Instance.Enabled = false;
        var screens = Screens;
        int allocatingFrames = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            battle.Step();
            // The counter is read after the battle's own step, so only the screens' updates and
            // the health bar are measured, and only on this thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var screen in screens) screen.SysUpdate();
            UITankStateSystem.Instance.SetHpFirst();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocatingFrames++;
        }
        // The clock writes a new text about once a second, which can fall into these 60 frames
        // once or twice. At least one is demanded, because zero would mean that the clock was not
        // running.
        Assert.InRange(allocatingFrames, 1, 2);
    }
}
