/*
 * Repeats login, battles and logout with one client and one server, and takes a Footprint of the
 * process at the same point of each login: back in the city, before logging out. The first
 * footprint is the yardstick for the last; those between are only written to the test output.
 */
using System.Diagnostics;
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.Platform;
using Tanks.Client.World;
using Tanks.Client.Ui;
using Xunit.Abstractions;

namespace Tanks.EndToEnd.Robust;

/// <summary>A long evening of play against the local server leaves nothing behind that grows with it.</summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int Logins = 5;
    private const int BattlesPerLogin = 4;

    private static MainSceneSys World => MainSceneSys.Instance;

    [Fact]
    public void Twenty_battles_and_five_logouts_leave_memory_threads_objects_and_script_references_as_they_were()
    {
        using var server = new LiveServer();
        using var client = server.StartClient(LoginType.eCommon_WaiWangTest);
        List<Footprint> footprints = [];
        for (var login = 0; login < Logins; login++)
        {
            server.EnterCity(client);
            for (var battle = 0; battle < BattlesPerLogin; battle++)
            {
                server.EnterBattle(client);
                client.Run(3);
                NetSys.Instance.SendCmd(new stCopyFailCopyClientCmd());
                // Both conditions are needed before the next battle is entered: the city must be
                // the current map and its loading must be over.
                client.RunUntil(() => World.IsInMainCity() && !World.IsLoadingMap());
            }

            client.Run(1);
            footprints.Add(Footprint.Of(client));
            output.WriteLine(footprints[^1].ToString());
            World.GetMainCharacter().GameLogout();
            client.WaitUntil(() => UIGameLoginSystem.Instance.IsOpen);
        }

        // The first round fills the caches and pools; what follows must not add to them.
        var (first, last) = (footprints[0], footprints[^1]);
        // Multiplying before dividing keeps the integer limit at a tenth above the first:
        // 50,000,000 bytes allow 55,000,000. Scene objects and script references get no such
        // margin and must match exactly.
        Assert.InRange(last.ManagedBytes, 0, first.ManagedBytes * 11 / 10);
        Assert.InRange(last.ScriptKilobytes, 0, first.ScriptKilobytes * 11 / 10);
        Assert.Equal(first.SceneObjects, last.SceneObjects);
        Assert.Equal(first.ScriptReferences, last.ScriptReferences);
        Assert.InRange(last.Threads, 0, first.Threads + 2);
        Assert.Empty(client.Errors);
    }

    private sealed record Footprint(long ManagedBytes, int Threads, int SceneObjects, double ScriptKilobytes, double ScriptReferences)
    {
        public static Footprint Of(TestClient client)
        {
            // Collects before counting, so that script garbage is not taken for growth. The
            // registry's entries are counted one by one with pairs.
            var script = client.Lua("""
                collectgarbage("collect")
                local references = 0
                for _ in pairs(debug.getregistry()) do references = references + 1 end
                return collectgarbage("count"), references
                """);
            // The forced full collection does the same for managed memory, leaving what is still
            // referenced.
            return new Footprint(
                GC.GetTotalMemory(forceFullCollection: true), Process.GetCurrentProcess().Threads.Count, SceneObject.Count,
                Convert.ToDouble(script[0]), Convert.ToDouble(script[1]));
        }
    }
}
