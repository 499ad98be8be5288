namespace Tanks.Client.Tests.Ui.Hud;

public sealed class WholeHudTests
{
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
        Assert.Equal(isInHouse, battle.Server.Received<stChannelChatClientCmd>() is [{ mStrChat: "//gv" }]);
    }

    [Fact]
    public void Messages_that_arrive_in_the_city_find_no_screen_and_do_no_harm()
    {
        using var battle = Battle.Start();
        battle.Click("Scores");
        battle.Enter(MainSceneSys.cMainCityID, ProvingGround.Start);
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
        battle.Server.Hit(enemy, battle.Player, 100);
        battle.Run(0.6f);

        // With the game's root switched off, the screens run only where they are measured.
        CGameRoot.Instance.Enabled = false;
        var screens = Screens;
        int allocatingFrames = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            battle.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var screen in screens) screen.SysUpdate();
            UITankStateSystem.Instance.SetHpFirst();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocatingFrames++;
        }
        Assert.InRange(allocatingFrames, 1, 2);
    }
}
