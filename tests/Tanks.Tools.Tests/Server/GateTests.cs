/*
 * Plays the client's part against a test server, from login over the gate to the city, the guide
 * and the quests. ScriptedClient sends commands and collects the answers, and Order lists them as
 * pairs of numbers, so a single string pins both which messages come and their sequence. Tests
 * about lasting state start two servers in turn on the same state file. The first must be disposed
 * before the second starts.
 */
using System.Text.Json;
using Tanks.LocalServer;

namespace Tanks.Tools.Tests.Server;

public class GateTests
{
    /// <summary>
    /// Shared by the tests, and told to go round a system proxy, which could not reach the server
    /// on this machine.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public void The_in_house_login_leads_to_the_city()
    {
        using var server = new TestServer();
        var zones = server.Connect(server.Host.LoginServer.Port, isGate: false).Send(new stLoginZoneListClientCmd());
        Assert.Single(zones.Take<stLoginZoneListClientCmd>().mZoneList!);

        var client = server.InCity("ada");

        Assert.Equal("2/1 24/1 3/28 3/8 5/68 3/255 3/5", client.Order);
        // The time stamp is compared with the test server's own clock, not with that of the
        // machine.
        Assert.Equal(server.Time.GetUtcNow().ToUnixTimeSeconds(), client.Inbox[0].dwTimestamp);
        // Zipping the inbox with itself shifted by one gives neighbouring messages; their keys
        // must rise strictly, so an equal key fails too.
        Assert.All(client.Inbox.Zip(client.Inbox.Skip(1)), pair => Assert.True(pair.First.gsKey < pair.Second.gsKey));
        Assert.Equal("ada", client.All<stAddUserAndPosMapScreenStateMobileClientCmd>()[0].data.username);
        Assert.Equal(0x4E2032FFu, client.Take<stSetTiliDataClientCmd>().dwTili);
        Assert.Equal("2/4", client.Send(new stPingTimeTimerClientCmd()).Order);
    }

    [Fact]
    public void The_longest_account_name_is_cut_to_a_role_name_between_characters()
    {
        using var server = new TestServer();
        // Sixteen characters that each take several bytes in UTF-8. Ten whole ones must remain,
        // which a cut in the middle of a character would spoil.
        var client = server.InCity(new string('坦', 16));
        Assert.Equal(new string('坦', 10), client.Take<stAddUserAndPosMapScreenStateMobileClientCmd>().data.username);
    }

    [Fact]
    public async Task The_account_service_issues_a_ticket_for_the_account_that_a_token_check_named()
    {
        using var server = new TestServer();
        // The name holds a space, an ampersand and Chinese characters, so it is escaped for the
        // query. The id that comes back goes into the next address unescaped, so it must be fit
        // for a query as it is.
        var identity = await Get(server.Host.Resources.AuthUrl + "?appID=ios&sid=" + Uri.EscapeDataString("坦克 & co"));
        var answer = await Get($"{server.Host.Resources.LoginUrl}?sdkuserID={identity.GetProperty("sdkUserID")}&serverid=1");

        // Puts together from the JSON answer the same kind of ticket that the login server sends,
        // with the key given as numbers between semicolons. Logging on with it proves that both
        // ways in lead to the same gate.
        var client = server.LogOn(new stServerReturnLoginSuccessClientCmd
        {
            mdwUserID = answer.GetProperty("user_id").GetUInt32(),
            mLoginTempID = answer.GetProperty("session_key").GetUInt32(),
            mPort = answer.GetProperty("port").GetUInt16(),
            mKey = [.. answer.GetProperty("key").GetString()!.Split(';').Select(byte.Parse)],
        });

        Assert.Equal("坦克 & co", client.Take<stUserInfoClientCmd>().mCharInfo[0].mName);
        // An empty id still gets a JSON answer, with a refusal in msg, and not an HTTP error,
        // which GetStringAsync would throw on.
        Assert.Equal("Refused", (await Get(server.Host.Resources.LoginUrl + "?sdkuserID=")).GetProperty("msg").GetString());

        static async Task<JsonElement> Get(string url) => JsonDocument.Parse(await Http.GetStringAsync(url)).RootElement;
    }

    [Fact]
    public void The_gate_admits_only_the_newest_ticket_and_ignores_whoever_shows_none()
    {
        using var server = new TestServer();
        var old = server.Ticket("ada");
        // The result is dropped: asking again for the same account is what makes the older ticket
        // void.
        server.Ticket("ada");

        var refused = server.LogOn(old);
        Assert.Equal(4, refused.Take<stServerReturnLoginFailedClientCmd>().mByReturnCode);
        Assert.True(refused.IsClosed);

        // Without a logon, well-formed commands get no answer at all, while the raw bytes that
        // follow make the gate close the connection.
        var stranger = server.Connect(old.mPort, isGate: true)
            .Send(new stLoginSelectClientCmd()).Send(new stLoadMapOKDataUserCmd());
        Assert.Empty(stranger.Inbox);
        Assert.True(stranger.SendRaw([0xFF, 0xFF, 0xFF, 0x3F]).IsClosed);
        Assert.True(server.Connect(old.mPort, isGate: true).SendRaw([2, 0, 0, 0, 1, 1]).IsClosed);
        // The id in the ticket must not turn up in the log, even after a refused logon.
        Assert.DoesNotContain(server.Log, line => line.Contains($"{old.mLoginTempID}"));
    }

    [Fact]
    public void A_second_logon_kicks_the_first_out_of_its_battle()
    {
        using var server = new TestServer();
        var first = server.Fighting("ada");

        var second = server.InCity("ada");

        Assert.Equal(1, first.Take<stFangChenMiSelectClientCmd>().mType);
        Assert.True(first.IsClosed);
        Assert.False(second.IsClosed);
        // The first client was the match's one human player, so the match goes when that client is
        // thrown out.
        Assert.Empty(server.Host.Gate.Lobby.Matches);
    }

    [Fact]
    public void A_new_player_creates_a_role_and_resumes_the_guide_after_a_restart()
    {
        const uint HalfWay = 100 << 16;
        var folder = Directory.CreateTempSubdirectory();
        // Each call starts a new server on the same state file, which stands for a restart.
        TestServer Start() =>
            new(options => options with { NewPlayers = true, StateFile = Path.Combine(folder.FullName, "state.json") });
        using (var server = Start())
        {
            // Bob takes the name beforehand, so that Ada's first attempt below runs into it.
            server.LogOn(server.Ticket("bob")).Send(new stCreateSelectClientCmd { mStrUserName = "Taken" });
            var client = server.LogOn(server.Ticket("ada"));
            // Code 13 comes for an account without a role, but the connection stays open: the role
            // is created on it. Code 12 further down answers a name that is in use, and another
            // try is allowed.
            Assert.Equal(13, client.Take<stServerReturnLoginFailedClientCmd>().mByReturnCode);
            Assert.Empty(client.Send(new stLoginSelectClientCmd()).Inbox);
            client.Send(new stCreateSelectClientCmd { mStrUserName = "Taken" });
            Assert.Equal(12, client.Take<stServerReturnLoginFailedClientCmd>().mByReturnCode);

            client.Send(new stCreateSelectClientCmd { mStrUserName = "Ada" }).Send(new stLoginSelectClientCmd());
            Assert.Equal(0u, client.Send(new stLoadMapOKDataUserCmd()).Take<stSetTiliDataClientCmd>().dwTili);
            // This value must survive the restart. The one sent next with type 52 must not replace
            // it, which the last check shows by reading HalfWay again.
            client.Send(new stSetTiliDataClientCmd { type = 39, dwTili = HalfWay });
            client.Send(new stSetTiliDataClientCmd { type = 52, dwTili = 7 });

            // Back from the tutorial's map.
            Assert.Equal("3/8 5/68 3/5", client.Send(new stLoadMapOKDataUserCmd()).Order);
        }
        using (var server = Start()) Assert.Equal(HalfWay, server.InCity("ada").Take<stSetTiliDataClientCmd>().dwTili);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_quest_is_taken_counted_and_handed_in()
    {
        using var server = new TestServer();
        var client = server.InCity("ada").Forget().Send(new stReqQuestInfoQuestClientCmd());
        // One list message comes for each shipped quest, in the order of the game data, and each
        // holds a single quest.
        Assert.Equal(GameData.Shipped.Quests.Select(quest => quest.Id),
            client.All<stQuestListClientCmd>().Select(list => list.info.Single().id));

        var rule = GameData.Shipped.Quests.First(quest => quest.Counts == QuestRule.Deed.Wins);
        // The same message takes the quest and, once the goal is reached, hands it in. Sent in
        // between, it gets no answer.
        var link = new stNewRequestQuestClientCmd { mQuestId = rule.Id };
        Assert.Equal("1", State(client.Forget().Send(link)));
        Assert.Empty(client.Send(link).Inbox);
        for (int wins = 1; wins <= rule.Goal; wins++)
        {
            // The command ends the battle as a win. With a goal of 2, the first win leaves the
            // state at 1 and the second turns it to -3, ready to be handed in; handing in makes it
            // -1.
            Assert.Equal(wins == rule.Goal ? "-3" : "1", State(client.Enter(MatchMode.Team).Command("//gv")));
            // The client has to leave the battle and report the city loaded before it can enter
            // the next one.
            client.Send(new stCopyFailCopyClientCmd()).Send(new stLoadMapOKDataUserCmd());
        }
        Assert.Equal("-1", State(client.Send(link)));

        static string State(ScriptedClient client) =>
            client.Take<stQuestVarsClientCmd>().vars_list.Single(v => v.name == "state").value;
    }

    [Fact]
    public void Taken_quests_and_their_counts_outlast_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory();
        TestServer Start() => new(options => options with { StateFile = Path.Combine(folder.FullName, "state.json") });
        // The goal must be above 1, or the one battle fought here would complete the quest and its
        // state would no longer be 1.
        var battles = GameData.Shipped.Quests.First(quest => quest.Counts == QuestRule.Deed.Battles && quest.Goal > 1);
        var wins = GameData.Shipped.Quests.First(quest => quest.Counts == QuestRule.Deed.Wins);
        using (var server = Start())
        {
            var client = server.InCity("ada");
            client.Send(new stNewRequestQuestClientCmd { mQuestId = battles.Id });
            client.Enter(MatchMode.Team).Command("//gv");
            client.Send(new stCopyFailCopyClientCmd()).Send(new stLoadMapOKDataUserCmd());
        }
        using (var server = Start())
        {
            var told = server.InCity("ada").Forget().Send(new stReqQuestInfoQuestClientCmd()).All<stQuestVarsClientCmd>()
                .ToDictionary(vars => vars.mQuestId, vars => vars.vars_list.ToDictionary(v => v.name, v => v.value));
            Assert.Equal(("1", "1"), (told[battles.Id]["state"], told[battles.Id]["count"]));
            // The battle was won, but this quest had not been taken, so the win must not have been
            // counted for it.
            Assert.Equal(("0", "0"), (told[wins.Id]["state"], told[wins.Id]["count"]));
        }
        folder.Delete(recursive: true);
    }
}
