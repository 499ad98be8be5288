/*
 * Takes the server away from a client in battle, first by silence and then by a hang-up in
 * mid-message. A ScriptSpy, set up once the battle has been entered, records which notices the
 * client's scripts are asked to show. The first test lets the same server answer again and expects
 * the battle to be intact; the second starts a new server and a new client on the old data folder.
 */
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.Platform;
using Tanks.Client.World;
using Tanks.Client.Ui;

namespace Tanks.EndToEnd.Robust;

/// <summary>The local server stalls, cuts a message short or dies under a client that is in a battle.</summary>
public sealed class ServerLossTests
{
    private static MainSceneSys World => MainSceneSys.Instance;

    [Fact]
    public void A_stall_shows_the_reconnecting_notice_then_the_box_and_the_battle_goes_on_when_the_server_answers()
    {
        using var server = new LiveServer();
        using var client = server.StartClient(LoginType.eCommon_WaiWangTest);
        server.EnterCity(client);
        server.EnterBattle(client);
        var spy = new ScriptSpy(client, ScriptCalls.OpenReconnecting, ScriptCalls.CloseReconnecting, ScriptCalls.DisMissContent,
            ScriptCalls.CloseOneMsgBox);

        server.IsSilent = true;
        client.Run(8);
        // Distinct folds repeated calls and keeps the order of first appearance, so the next check
        // also requires the box to come before the notice closes.
        Assert.Equal([ScriptCalls.OpenReconnecting], spy.Take().Distinct());
        client.Run(6);
        Assert.Equal([ScriptCalls.OpenReconnecting, ScriptCalls.DisMissContent, ScriptCalls.CloseReconnecting], spy.Take().Distinct());

        server.IsSilent = false;
        client.Run(3);
        Assert.Contains(ScriptCalls.CloseOneMsgBox, spy.Take());
        var player = World.GetMainCharacter();
        Assert.Equal(Battle.MapId, World.GetCurServerMapId());
        Assert.NotNull(World.FindCharacterByID(player.GetID()));
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void A_message_cut_short_before_the_server_dies_is_dropped_and_a_new_server_takes_the_player_to_a_battle_again()
    {
        // Made outside both sessions because the second client starts from what the first one
        // left; the finally block deletes it after both clients are disposed.
        var dataFolder = Directory.CreateTempSubdirectory("tanks-server-lost-").FullName;
        try
        {
            using (var server = new LiveServer())
            using (var client = server.StartClient(LoginType.eCommon_WaiWangTest, dataFolder))
            {
                server.EnterCity(client);
                server.EnterBattle(client);
                var spy = new ScriptSpy(client, ScriptCalls.DisMissContent);

                // Half a position and a hang-up: the half is never handled, and the client carries on until the watchdog speaks.
                NetSys.Instance.Inject(new stUserMoveMoveClientCmd().PackAsServer()[..^1]);
                // The using statement disposes the server again at the end of its block, so
                // Dispose has to bear a second call.
                server.Dispose();
                client.Run(14);
                Assert.Contains(ScriptCalls.DisMissContent, spy.Take());
                // Exactly one error may come of the cut message; a second would fail
                // Assert.Single.
                Assert.StartsWith("EndOfStreamException", Assert.Single(client.TakeErrors()));
            }

            using var restarted = new LiveServer();
            using var again = restarted.StartClient(LoginType.eCommon_WaiWangTest, dataFolder);
            restarted.EnterCity(again);
            restarted.EnterBattle(again);
            Assert.Equal(Battle.MapId, World.GetCurServerMapId());
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
