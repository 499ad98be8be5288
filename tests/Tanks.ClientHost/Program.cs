using Tanks.ClientHost;

// A whole client without a window, for a test that runs the server and more clients, each in a process of its own because the
// game's systems are one to a process. The arguments: the resource address, the data folder, the built-in folder and the account.
// The client keeps step with the test's server over the standard streams and follows its orders (see Fighter).
using var client = TestClient.Boot(
    new ClientOptions
    {
        ResourceUrl = args[0],
        Services = new PlatformServices { Activity = new DesktopActivity(args[3]) },
        Language = ELanguageType.Lan_English,
    },
    dataFolder: args[1], builtInFolder: args[2]);
client.FinishLoading();
using var fighter = new Fighter(client);
fighter.Serve();
