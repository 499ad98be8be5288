/*
 * Sends a client in a battle to a map that has no record, and checks that it falls back to the
 * login, disconnected and with one logged error. The same client then has to get into a battle
 * again.
 */
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.Platform;
using Tanks.Client.Ui;
using Tanks.Client.World;
using Tanks.Protocol;

namespace Tanks.EndToEnd.Robust;

/// <summary>The local gate sends a client in a battle what no sound server would.</summary>
public sealed class HostileGateTests
{
    private static MainSceneSys World => MainSceneSys.Instance;

    [Fact]
    public void A_map_without_a_record_takes_the_player_back_to_the_login_from_where_the_next_battle_plays()
    {
        using var server = new LiveServer(options => options with { Seed = 21 });
        using var client = server.StartClient(LoginType.eCommon_WaiWangTest);
        server.EnterCity(client);
        server.EnterBattle(client);

        var unknown = new stMapScreenSizeDataClientCmd { mapID = 4242, mainRoleX = 16000, mainRoleY = 16000 };
        server.Host.Gate.Sessions.Single().Send(unknown);
        // The scene alone is not enough: loading must have ended and the login view be open before
        // the state is compared.
        client.RunUntil(() => World.IsInLoginScene() && !World.IsLoadingMap());
        client.WaitUntil(() => UIGameLoginSystem.Instance.IsOpen);

        Assert.Equal(("Login", enumGameState.eGameState_Null), (Scenes.CurrentName, GameState.Instance.GetGameState()));
        Assert.False(NetSys.Instance.IsConnected());
        // Exactly one error is expected, and it must name the map. Taking it out leaves the list
        // empty for the check at the end.
        Assert.Contains("4242", Assert.Single(client.TakeErrors()));

        server.EnterCity(client);
        server.EnterBattle(client);
        Assert.Equal(Battle.MapId, World.GetCurServerMapId());
        Assert.Empty(client.Errors);
    }
}
