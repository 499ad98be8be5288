using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Tanks.LocalServer;

var served = new Option<DirectoryInfo>("--served")
{
    Description = "The folder of built content to serve",
    DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("artifacts", "content", "served")),
}.AcceptExistingOnly();
var address =
    new Option<string>("--address") { Description = "The address to listen on", DefaultValueFactory = _ => "127.0.0.1" };
var httpPort =
    new Option<int>("--http-port") { Description = "The HTTP port; 0 for any free one", DefaultValueFactory = _ => 8080 };

var command = new RootCommand("Runs the game's servers on this machine.") { served, address, httpPort };
command.SetAction(async (arguments, stopping) =>
{
    try
    {
        using var host = new ServerHost(new ServerOptions
        {
            ServedFolder = arguments.GetRequiredValue(served).FullName,
            Address = IPAddress.Parse(arguments.GetRequiredValue(address)),
            HttpPort = arguments.GetValue(httpPort),
            Log = Console.WriteLine,
        });

        // Whoever starts the server waits for this line, and reads the address from its end.
        Console.WriteLine($"Serving resources at {host.ResourceUrl}");
        await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception e) when (e is HttpListenerException or SocketException or FormatException)
    {
        Console.Error.WriteLine($"The server cannot start: {e.Message}");
        return 1;
    }
});
return await command.Parse(args).InvokeAsync();
