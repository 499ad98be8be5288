/*
 * Feeds server messages to a running Battle and checks what the game, the scripts and the server
 * make of them. Messages take one of three ways in: Server.Send plays the server, NetSys.Inject
 * queues raw bytes for the next frames, and NetCmdHandle.HandleCommond handles them at once,
 * without a frame. Answers are read back with Server.Received, and logged errors with TakeErrors.
 * Each test has its own Battle, which Dispose ends.
 */
namespace Tanks.Client.Tests.Net;

public sealed class DispatchTests : IDisposable
{
    private readonly Battle _battle = Battle.Start();

    private ScriptedServer Server => _battle.Server;

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void The_scripts_see_every_message_but_times_and_moves_and_see_it_after_the_client()
    {
        // Puts a recorder in place of the script's handler. It notes the gold at the moment of the
        // call, which tells whether the client had already handled the message.
        _battle.Client.Lua("""
            import "MainSceneSys"
            SEEN = {}
            function NetCmdHandle.HandleCommond(bytes, command, parameter)
                table.insert(SEEN, command .. "/" .. parameter .. ":" .. MainSceneSys.Instance:GetMainCharacter():GetGoldNum())
            end
            """);

        // Five go out and three are seen, without the ping and the move. The gold reads 0 at 22/7
        // and already 5 at 3/5, the message that sets it, so the client came first.
        Server.Send(
            new stPingTimeTimerClientCmd(), new stUserMoveMoveClientCmd(), new stNullClientCmd { gsCmd = 22, gsParam = 7 },
            new stSetTiliDataClientCmd { type = 13, dwTili = 5 }, new stHeadListClientCmd());

        Assert.Equal(["22/7:0", "3/5:5", "3/56:5"], _battle.Client.Lua("return unpack(SEEN)"));
    }

    [Fact]
    public void A_message_that_is_cut_short_reaches_nobody_and_holds_nothing_up()
    {
        var scripts = new ScriptSpy(_battle.Client, ScriptCalls.HandleCommond);
        NetCmdHandle.HandleCommond([3, 0, 0, 0, 0]);
        // Takes the error away, so that the count further down covers only the injected messages.
        Assert.Contains("消息包数据长度stUserViewChangeClientCmd过小", Assert.Single(_battle.Client.TakeErrors()));

        // Loses only its last byte. The message queued behind it must still get through, which is
        // why one error stands beside one script call.
        NetSys.Instance.Inject(new stSetHeadPicClientCmd().PackAsServer()[..^1]);
        NetSys.Instance.Inject([3, 0, 0, 0, 0, 255]);
        _battle.Step(2);

        Assert.Single(_battle.Client.TakeErrors());
        Assert.Single(scripts.Take());
        Assert.Single(Server.Received<stReqQuestInfoQuestClientCmd>());
    }

    [Fact]
    public void Every_message_can_be_handled_with_nothing_filled_in()
    {
        // Left out: the two for which id 0 is an error of its own, and the login, which would end the battle.
        var messages = MessageCatalogue.Records
            .Where(type => type != typeof(stMapScreenSizeDataClientCmd) && type != typeof(stMainUserMobileDataClientCmd))
            .Select(type => (stNullClientCmd)Activator.CreateInstance(type)!)
            .Where(message => message.gsCmd != LOGIN_CLIENT_CMD);

        // Assert.All tries every message even after one fails and then reports all failures
        // together.
        Assert.All(messages, message => NetCmdHandle.HandleCommond(message.PackAsServer()));
        Assert.True(_battle.Tank.IsCreate());
    }

    [Fact]
    public void The_character_list_is_answered_with_the_first_character_and_the_clock_follows_the_header()
    {
        var time = new stGameTimeTimerClientCmd { mGameSecTime = 5 }.PackAsServer();
        // Overwrites four bytes of the packed header, so that the header says 1,700,000,000 while
        // the body says 5. The clock sent back later shows which of them counts.
        BitConverter.TryWriteBytes(time.AsSpan(6), 1_700_000_000u);
        NetCmdHandle.HandleCommond(time);

        Server.Send(new stUserInfoClientCmd());

        var choice = Assert.Single(Server.Received<stLoginSelectClientCmd>());
        Assert.Equal((0u, (byte)2), (choice.mCharNo, choice.mAsOrClient));
        // The last one sent is compared, as earlier clock messages may be in the list.
        Assert.Equal(1_700_000_000ul, Server.Received<stUserGameTimeTimerClientCmd>()[^1].mGameSecTime);
    }

    [Theory]
    [InlineData(0u, true)]
    [InlineData(3600u, false)]
    public void A_new_day_clears_the_daily_values(uint secondsPlayed, bool isNewDay)
    {
        // A value left from the day before, which only a new day may clear.
        _battle.Player.SetDailyCost(9);

        NetCmdHandle.HandleCommond(new stZeroTimerClientCmd { mOnlineTime = secondsPlayed }.PackAsServer());

        // The message carries seconds and the player keeps milliseconds: 3600 becomes 3,600,000.
        Assert.Equal(secondsPlayed * 1000, _battle.Player.GetTodayPlayedTime());
        // With an hour already played, the cost stays 9 and the limit 10; with 0 seconds both fall
        // to 0.
        Assert.Equal(isNewDay ? (0u, 0u) : (9u, 10u), (_battle.Player.GetDailyCost(), _battle.Player.GetSuperBullteLimit()));
        // The server gets its message back only when the day is new.
        Assert.Equal(isNewDay ? 1 : 0, Server.Received<stZeroTimerClientCmd>().Count);
    }

    [Fact]
    public void Results_raise_their_events()
    {
        (stNullClientCmd Message, int[] Events)[] cases =
        [
            (new stRoleRenameClientCmd { ret = 1 }, [34]),
            (new stRoleRenameClientCmd { ret = 2 }, []),
            (new stPowerChangeMobileClientCmd(), [36]),
            (new stSetPKDataClientCmd(), [38]),
            (new stUserPlatformDataClientCmd { flag = 0 }, [73, 73]),
            (new stUserPlatformDataClientCmd { flag = 1 }, [72]),
            (new stUseObjectPropertyClientCmd(), [50]),
            (new stLevelUpCardClientCmd { mRet = 0 }, [28]),
            (new stLevelUpCardClientCmd { mRet = 1 }, [29]),
            (new stLevelUpCardClientCmd { mRet = 2 }, []),
            (new stGiveAwardTradeClientCmd(), [56]),
            (new stQuestAwardListClientCmd(), [42]),
            (new stObtainExpClientCmd(), [37]),
            (new stLevelUpClientCmd { dwUserTempID = Battle.PlayerId, level = 3, oldlevel = 2 }, [35]),
            (new stLevelUpClientCmd { dwUserTempID = Battle.PlayerId, level = 3, oldlevel = 3 }, []),
            (new stActivityInfoClientCmd(), [42]),
            (new stZuanShiCopyInfoClientCmd(), [51]),
            (new stArenaAwardClientCmd(), [52]),
        ];
        // Holds the ids in the order raised, repeats included, so the 73 that comes twice for flag
        // 0 must be listed twice.
        List<int> raised = [];
        // Listens to ids 1 to 85, not just the expected ones, so an extra event in that range
        // fails the case as well.
        foreach (int id in Enumerable.Range(1, 85)) EventDispatcher.AddEventListener(id, _ => raised.Add(id));

        Assert.All(cases, entry =>
        {
            // The list is shared by all cases and would otherwise still hold the ids of the one
            // before.
            raised.Clear();
            NetCmdHandle.HandleCommond(entry.Message.PackAsServer());
            Assert.Equal(entry.Events, raised);
        });
    }

    [Fact]
    public void The_fight_starts_at_its_fourth_step()
    {
        _battle.Enter(Battle.MapId, ProvingGround.Start);

        // Steps 2 and 3 must leave both switches off; 4 turns them on together.
        foreach (byte step in (byte[])[2, 3, 4])
        {
            Server.Send(new stNotifyCopyNpcStepClientCmd { mStep = step, mGameTime = 5 });
            Assert.Equal(step == 4, MainSceneSys.Instance.PropIsFightRealStart);
            Assert.Equal(step == 4, HandleControlSys.Instance.IsTankMoveEnabled);
        }
    }

    [Theory]
    [InlineData(1000u, 90f)]
    [InlineData(100002u, 0f)]
    public void A_bots_turret_snaps_round_and_a_players_turns(uint id, float atOnce)
    {
        var avatar = _battle.AddEnemy(new Vector2(140, 200), edit: tank => tank.dwUserTempID = id).GetInterface();

        // Angles travel in hundredths of a degree, so 9000 is 90.
        NetCmdHandle.HandleCommond(new stUserChangeDirClientCmd { dwUserTempID = id, gunDirect = 9000 }.PackAsServer());
        // Checked before any frame runs: id 1000 already stands at 90, while id 100002 is still at
        // 0 and gets there only during the Run below.
        Assert.Equal(atOnce, avatar.GetPaoTaiRealAngle(), 0.1f);

        _battle.Run(3);
        Assert.Equal(90, avatar.GetPaoTaiRealAngle(), 0.1f);
    }

    [Fact]
    public void The_echo_of_our_own_push_is_ignored_and_anothers_push_moves_the_tank()
    {
        // The tank starts at x 140 and the push asks for 14100, which is 141 in hundredths.
        // dwMoveTempID names the pusher and dwUserTempID the tank that is pushed.
        var enemy = _battle.AddEnemy(new Vector2(140, 200));
        var push = new stCollideMoveClientCmd
        {
            dwMoveTempID = Battle.PlayerId,
            dwUserTempID = enemy.GetID(),
            x = 14100,
            y = 20000,
        };

        Server.Send(push);
        Assert.Equal(140, enemy.GetPos().X, 0.02f);

        // Any id but the player's own will do; the same message now takes effect.
        push.dwMoveTempID = 4711;
        Server.Send(push);
        _battle.Run(0.5f);
        Assert.Equal(141, enemy.GetPos().X, 0.02f);
    }

    [Fact]
    public void A_batch_of_characters_is_placed_and_turned()
    {
        // One tank from each camp, the second at a fractional position and facing 270, so that
        // rounding or a mixed-up record would show.
        stMapUserMobileDataPos[] tanks =
        [
            TankRecords.Tank(1, "A", Battle.LightTank, Battle.OwnCamp, new Vector2(140, 200), 45),
            TankRecords.Tank(2, "B", Battle.HeavyTank, Battle.EnemyCamp, new Vector2(123.45f, 180), 270),
        ];

        // The size in the header matches the number of records that follow. The second message
        // lists only tank 2 as controlled.
        Server.Send(
            new stMapDataMapScreenMobileClientCmd { mdih = { size = 2, type = 1 }, mud = tanks },
            new stSetUserControlAIClientCmd { mCtrlAIList = [2] });

        Assert.All(tanks, record =>
        {
            var tank = MainSceneSys.Instance.FindCharacterByID(record.dwUserTempID)!;
            Assert.Equal(new Vector2(record.x, record.y), tank.GetGridPos());
            Assert.Equal(record.byDir / 100f, tank.GetInterface().GetDirAvatar(), 0.1f);
            // Only the tank of the player's own camp is visible from the start.
            Assert.Equal(record.campID == Battle.OwnCamp, tank.IsVisible());
            Assert.Equal(record.dwUserTempID == 2, tank.GetIsSelfCtrlSight());
        });
    }

    [Fact]
    public void The_players_guarded_pet_is_the_escort_cart()
    {
        // The same id, 7, stands in the map data and in the pet record, and masterID ties the pet
        // to the player.
        Server.Send(new stAddMapNpcPetMapScreenClientCmd
        {
            data = { dwMapNpcDataPosition = 7 },
            pet = { tempID = 7, name = "Cart", masterID = Battle.PlayerId, pet_type = 5 },
        });
        // Names the same id with another name; the cart must still be called "Cart" afterwards.
        Server.Send(new stStartUserPKClientCmd { npcTempID = 7, name = "Rival" });

        var cart = MainSceneSys.Instance.FindNpcByID(7)!;
        Assert.Equal((7u, "Cart", false), (_battle.Player.getDartCarID(), cart.GetName(), cart.IsCanAttack()));
    }
}
