/*
 * Checks the player's own record: values that arrive by type, reports and payments to the
 * platform, and the pool of health to restore. Tests that need a server start their own battle and
 * end it with the using. Where calls to the platform count, RecordingPlatform is installed after
 * the battle has started, so its list begins empty and can be compared as a whole.
 */
namespace Tanks.Client.Tests.World;

public class ProfileTests
{
    [Fact]
    public void Each_kind_of_value_is_stored_in_its_own_place_and_announced()
    {
        using var battle = Battle.Start();
        var p = battle.Player;
        var record = p.GetMainData();
        // Holds readers rather than values, as they are called after the last message. The lambdas
        // on record rely on the messages writing into that same object.
        Dictionary<byte, Func<uint>> places = new()
        {
            [2] = p.GetFreeRelive,
            [3] = () => record.vipGiveMoney,
            [4] = p.GetVIPMoney,
            [7] = p.GetDailyScore,
            [8] = () => record.dazhuanpan,
            [9] = p.GetTimerScore,
            [12] = () => p.GetProData().vip,
            [13] = () => record.ticket,
            [14] = p.GetCardNum,
            [15] = () => record.money,
            [16] = p.GetDailyPayNum,
            [17] = p.GetRefashTaskNum,
            [19] = p.GetMonthMoney,
            [20] = p.GetCardBoxNum,
            [21] = p.GetCardBoxTime,
            [22] = p.GetGoldBoxTime,
            [24] = p.GetUnionScore,
            [25] = p.GetResearchScore,
            [27] = p.GetWeekTimerScore,
            [28] = p.GetWeekBossScore,
            [29] = p.GetDiamondTowerResetTime,
            [33] = p.GetDailyCost,
            [35] = p.GetDaysPayNum,
            [36] = p.GetDaysCost,
            [37] = p.GetNameChangeTime,
            [39] = p.GetUserGuideStep,
            [44] = p.GetCardTimes,
            [45] = p.GetCardMoneyTimes,
            [46] = p.Getdayhuoyuedu,
            [47] = p.Getweekhuoyuedu,
            [48] = p.GetExploit,
            [49] = p.Getm_signNum,
            [50] = p.Getm_addSignNum,
            [51] = p.Getm_monthSignNum,
        };
        var scripts = new ScriptSpy(battle.Client, ScriptCalls.RefreshUIShow);
        int announced = 0;
        EventDispatcher.AddEventListener(ESysEvent.MainUserDataChaged, _ => announced++);

        // Types without an entry above are sent too. Each value is 100 plus its type, so one that
        // lands in another's place shows up.
        for (byte type = 0; type < 60; type++)
        {
            battle.Server.Send(new stSetTiliDataClientCmd { type = type, dwTili = 100u + type });
        }

        Assert.All(places, place => Assert.Equal(100u + place.Key, place.Value()));
        // The names cross over: GetGoldNum returns the ticket of type 13, and GetTicketNum the
        // money of type 15.
        Assert.Equal((113u, 115u), (p.GetGoldNum(), p.GetTicketNum()));
        Assert.Equal(61, announced); // the card boxes announce themselves as well
        Assert.Equal(5, scripts.Take().Length);
    }

    [Fact]
    public void The_platform_hears_of_the_role_once_a_login_and_of_each_map_and_level()
    {
        using var battle = Battle.Start();
        var platform = RecordingPlatform.Install();
        MainSceneSys.Instance.ResetSendToExtraU8();
        battle.Client.Lua("import 'gsMainCharacter'; gsMainCharacter.sFirstCreate = true");
        battle.Player.SetGoldNum(77);

        battle.Run(0.2f);
        // Entering again adds no second createrole or enter to the list.
        battle.Enter(Battle.MapId, ProvingGround.Start);
        battle.Server.Place(TankRecords.Tank(Battle.PlayerId, "Player", Battle.MediumTank, Battle.OwnCamp, ProvingGround.Start));
        battle.Player.GetMainData().level = 2;
        battle.Server.Send(new stLevelUpClientCmd { dwUserTempID = Battle.PlayerId, level = 2, oldlevel = 1 });

        Assert.Equal(
            [
                "createrole|100001|Player|1|77|0", "enter|100001|Player|1|77|0", "converstep|100001|Player|1|0|8076",
                "levelup|100001|Player|2|0|0", "converstep|100001|Player|2|0|8078",
            ],
            platform.Calls);
        Assert.True(battle.Player.IsTipLevelup());
    }

    [Fact]
    public void A_script_pays_in_the_zone_of_the_login()
    {
        using var battle = Battle.Start();
        var platform = RecordingPlatform.Install();
        SDKManager.Instance.SetCurLoginZoneInfo(3, "North");

        // The 9 from the script is not reported as the zone: the payment names zone 3, set for the
        // login. The one word Gold fills both title and text.
        battle.Client.Lua("import 'MainSceneSys'; MainSceneSys.Instance:GetMainCharacter():GamePay('9', 12, 'Gold', 0.99)");

        Assert.Equal(["3|North|12|Gold|Gold|0.99|100001|Player|1|0"], platform.Calls);
    }

    /// <summary>
    /// Of 1000 health, 900 leaves 100 missing, which caps the 500 asked for; 100 leaves 900
    /// missing, so the 500 stands. Health above the maximum must give 0, where a plain unsigned
    /// subtraction would wrap round.
    /// </summary>
    [Theory]
    [InlineData(900, 100)]
    [InlineData(100, 500)]
    [InlineData(1200, 0)]
    public void No_more_health_is_to_be_restored_than_is_missing(ulong hp, ulong pool)
    {
        using var engine = new HeadlessEngine();
        var player = new gsMainCharacter();
        player.SetMaxHP(1, 1000);
        player.SetHP(1, hp, false);

        player.SetRestoreHp(500);
        Assert.Equal(pool, player.GetRestoreHP());
        // 501 is more than any of these pools, so the result has to stop at zero.
        player.DecRestoreHp(501);
        Assert.Equal(0ul, player.GetRestoreHP());
    }
}
