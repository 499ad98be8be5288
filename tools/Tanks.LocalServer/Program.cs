/*
 * Turns command-line options into a ServerHost and then drives it. HTTP is answered on pool
 * threads, but logins, the gate and battles move only inside Tick, so the loop below must keep
 * calling it until cancellation is asked for. The process ends with 0 after such a stop, and with
 * 1 when one of the listed exceptions gets out.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Tanks.LocalServer;

// This pause comes on top of the time a tick takes, so there are at most 250 ticks a second.
const int TickMilliseconds = 4;

var served = new Option<DirectoryInfo>("--served")
{
    Description = "The folder of built content to serve",
    DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("artifacts", "content", "served")),
}.AcceptExistingOnly();
var address =
    new Option<string>("--address") { Description = "The address to listen on", DefaultValueFactory = _ => "127.0.0.1" };
var httpPort = Port("--http-port", "HTTP", 8080);
var loginPort = Port("--login-port", "login server's", 10004);
// With 0 the system picks the port, and ServerHost hands the one really bound to the ticket
// office.
var gatePort = Port("--gate-port", "gate's", 0);
var newPlayer = new Option<bool>("--new-player") { Description = "Accounts start with role creation and the tutorial" };
var state = new Option<FileInfo?>("--state") { Description = "The file that keeps roles, tutorial progress and quests" };
// Without the option each run draws its own seed, so repeating a run means passing one.
var seed = new Option<int>("--seed") { Description = "Decides bots and rolls", DefaultValueFactory = _ => Random.Shared.Next() };

var command = new RootCommand("Runs the game's servers on this machine.")
{
    served, address, httpPort, loginPort, gatePort, newPlayer, state, seed,
};
command.SetAction(async (arguments, stopping) =>
{
    try
    {
        using var host = new ServerHost(new ServerOptions
        {
            ServedFolder = arguments.GetRequiredValue(served).FullName,
            Address = IPAddress.Parse(arguments.GetRequiredValue(address)),
            HttpPort = arguments.GetValue(httpPort),
            LoginPort = arguments.GetValue(loginPort),
            GatePort = arguments.GetValue(gatePort),
            NewPlayers = arguments.GetValue(newPlayer),
            StateFile = arguments.GetValue(state)?.FullName,
            Seed = arguments.GetValue(seed),
            Log = Console.WriteLine,
        });

        // Whoever starts the server waits for the second line, and reads the addresses from their ends.
        Console.WriteLine($"Login server at {host.LoginServer.Host}:{host.LoginServer.Port}");
        Console.WriteLine($"Serving resources at {host.ResourceUrl}");
        while (!stopping.IsCancellationRequested)
        {
            host.Tick();
            // The stop token is not passed here, as a cancelled delay would throw; the loop's
            // condition sees the stop instead and the exit code stays 0.
            await Task.Delay(TickMilliseconds, CancellationToken.None);
        }
        return 0;
    }
    catch (Exception e) when (e is HttpListenerException or SocketException or FormatException or JsonException)
    {
        Console.Error.WriteLine($"The server cannot start: {e.Message}");
        return 1;
    }
});
return await command.Parse(args).InvokeAsync();

static Option<int> Port(string name, string owner, int usual) =>
    new(name) { Description = $"The {owner} port; 0 for any free one", DefaultValueFactory = _ => usual };
