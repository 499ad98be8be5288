/*
 * Turns the command line into a run of the game. The constructor registers the options and makes
 * Run the action. Run reads the window settings, creates the engine from them, boots the client
 * with its own options and stays in the engine's loop until that ends. A folder that is missing or
 * cannot be made is thrown as a StartupException, which Run turns into one message on the error
 * stream and an exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Runtime.InteropServices;
using Tanks.Client.Frame;
using Tanks.Client.Platform;

namespace Tanks.Desktop;

/// <summary>The command line: its options, and the run of the game that they set up.</summary>
internal sealed class GameCommand : RootCommand
{
    private readonly Option<int?> _loginType = new("--login-type")
    {
        Description = "How to log in: 0 to 3 in-house, 4 through the platform (the default), 5 the other platform",
        HelpName = "N",
    };

    private readonly Option<string> _account = new("--account")
    {
        Description = "The account of the platform login",
        HelpName = "NAME",
        DefaultValueFactory = _ => Environment.UserName,
    };

    private readonly Option<string?> _resourceUrl = new("--resource-url")
    {
        Description = "The base address of the resource server",
        HelpName = "URL",
    };

    private readonly Option<(string Host, int Port)?> _loginServer = new("--login-server")
    {
        Description = "The login server of the in-house login types",
        HelpName = "HOST:PORT",
        CustomParser = ParseServer,
    };

    private readonly Option<string?> _language = new Option<string?>("--language")
    {
        Description = "Changes the saved language",
    }.AcceptOnlyFromAmong("en", "zh");

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; without it the lookup
    /// would come back empty and the default would be a "tanks" folder relative to the working
    /// directory.
    /// </summary>
    private readonly Option<string> _dataFolder = new("--data-dir")
    {
        Description = "Where the cache, logs and preferences are kept",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "tanks"),
    };

    /// <summary>
    /// Three levels above the program's own folder, wherever it is started from: /g/a/b/c/ gives
    /// /g/content/builtin.
    /// </summary>
    private readonly Option<string> _builtInFolder = new("--built-in-dir")
    {
        Description = "The built-in resources that the content builder made",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../content/builtin")),
    };

    private readonly Option<bool> _verbose = new("--verbose") { Description = "Prints the whole log, not only the errors" };

    public GameCommand() : base("A tank battle game.")
    {
        // An option that is missing from this list is unknown to the parser, even if it has a
        // field.
        Option[] options = [_loginType, _account, _resourceUrl, _loginServer, _language, _dataFolder, _builtInFolder, _verbose];
        foreach (var option in options) Add(option);
        SetAction(Run);
    }

    private static (string Host, int Port)? ParseServer(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        // The last colon splits host from port, so a host may itself hold colons. "host:7000"
        // gives ("host", 7000); ":7000" has no host, and "host:0" and "host:70000" fall outside 1
        // to 65535, so they are refused.
        var colon = text.LastIndexOf(':');
        if (colon > 0 && ushort.TryParse(text.AsSpan(colon + 1), out var port) && port > 0) return (text[..colon], port);
        result.AddError($"\"{text}\" is not of the form HOST:PORT.");
        return null;
    }

    private int Run(ParseResult options)
    {
        try
        {
            // The settings are read inside the try, so that their failures are reported below. The
            // engine exists before the client boots, and is disposed before a failure's message is
            // printed.
            using var engine = new WindowedEngine(ReadWindowSettings(options));
            GameClient.Boot(ReadClientOptions(options));
            RunUntilStopped(engine);
            return 0;
        }
        catch (Exception failure) when (failure is StartupException or ClientStartException)
        {
            Console.Error.WriteLine(failure.Message);
            return StartupException.ExitCode;
        }
    }

    // A signal ends the game as closing the window does, so that it saves and logs out.
    private static void RunUntilStopped(WindowedEngine engine)
    {
        // Disposal runs in reverse, so both handlers are unregistered before the source that they
        // cancel goes.
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        engine.Run(stop.Token);

        void Stop(PosixSignalContext signal)
        {
            // Must be read before the source is cancelled: the first signal finds it uncancelled
            // and suppresses the system's default ending, while a later one lets it through.
            signal.Cancel = !stop.IsCancellationRequested; // a second one ends a game that hangs
            stop.Cancel();
        }
    }

    private WindowSettings ReadWindowSettings(ParseResult options)
    {
        var (dataFolder, builtInFolder) = (options.GetRequiredValue(_dataFolder), options.GetRequiredValue(_builtInFolder));
        if (!Directory.Exists(builtInFolder))
            throw new StartupException($"There are no built-in resources in {builtInFolder}; ./play builds them.");
        try
        {
            // An existing folder is accepted as it is, and a relative path becomes absolute. If
            // this throws, the variable still holds the path as the user gave it, for the message.
            dataFolder = Directory.CreateDirectory(dataFolder).FullName;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder \"{dataFolder}\" cannot be made; choose another with --data-dir.");
        }

        var verbose = options.GetValue(_verbose);
        return new WindowSettings
        {
            DataFolder = dataFolder,
            BuiltInFolder = builtInFolder,
            Console = (kind, text) =>
            {
                if (kind is LogKind.Error or LogKind.Exception) Console.Error.WriteLine(text);
                else if (verbose) Console.WriteLine(text);
            },
        };
    }

    /// <summary>
    /// Options that were not given stay null here. The language's last arm is reached only then, as
    /// the parser refuses anything but "en" and "zh".
    /// </summary>
    private ClientOptions ReadClientOptions(ParseResult options) => new()
    {
        LoginType = (LoginType?)options.GetValue(_loginType),
        Services = new PlatformServices
        {
            Activity = new DesktopActivity(options.GetRequiredValue(_account)),
            Ping = IcmpEcho.Send,
        },
        ShowsIntro = true,
        ResourceUrl = options.GetValue(_resourceUrl),
        LoginServer = options.GetValue(_loginServer),
        Language = options.GetValue(_language) switch
        {
            "en" => ELanguageType.Lan_English,
            "zh" => ELanguageType.Lan_Chinese,
            _ => null,
        },
    };
}
