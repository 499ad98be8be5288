namespace Tanks.Client.Frame;

/// <summary>The settings of a build: how it logs in and where its servers are. The host fills them in before the start.</summary>
public static class PluginSetting
{
    /// <summary>The package's version, which the resource server may turn down.</summary>
    public const uint CheckServerVer = 2;

    private const int DefaultChannel = 5;
    private const string DefaultHost = "127.0.0.1";
    private const string DefaultResourceServer = $"http://{DefaultHost}:8080";
    private const int LanLoginPort = 24004;
    private const int PublicLoginPort = 10004;

    private static ClientOptions _options = new();

    static PluginSetting() => EngineLoop.Stopped += () => Configure(new ClientOptions());

    /// <summary>The platform channel; a plug-in overwrites it with the one that its SDK reports.</summary>
    public static int ChannelID { get; set; } = DefaultChannel;

    public static LoginType eLoginType => _options.LoginType ?? LoginType.eAndroidSdk;

    /// <summary>The login server of login type 0, which the server chooser may change.</summary>
    public static string sComServerIp { get; set; } = DefaultHost;

    public static int sComServerPort { get; set; } = LanLoginPort;

    internal static PlatformServices Services => _options.Services;

    /// <summary>True in the in-house builds, which have no platform SDK.</summary>
    public static bool IsCommon() => eLoginType is >= LoginType.eCommon and <= LoginType.eCommon_WaiWangHK;

    public static bool IsNeedSelectServer() => eLoginType == LoginType.eCommon;

    public static bool IsU8Sdk() => eLoginType == LoginType.eAndroidSdk;

    /// <summary>The base address of the resource server, ending in a slash.</summary>
    public static string GetPluginResPath()
    {
        var path = eLoginType switch
        {
            LoginType.eCommon => "/tank_Android/",
            LoginType.eCommon_WaiWangTest or LoginType.eCommon_WaiWangCloudTest or LoginType.eAndroidSdk => "/tank/",
            LoginType.eCommon_WaiWangHK => "/regional/tank/",
            LoginType.eIosSdk => "/tank_res/",
            _ => null,
        };
        if (path is null) return "Null Path";
        return _options.ResourceUrl is { } url ? url.TrimEnd('/') + "/" : DefaultResourceServer + path;
    }

    /// <summary>The login server. Only the in-house builds have one; the others get theirs from the platform.</summary>
    public static void GetPluginIpPort(out string ip, out int port) => (ip, port) = eLoginType switch
    {
        LoginType.eCommon => (sComServerIp, sComServerPort),
        _ when IsCommon() => _options.LoginServer ?? (DefaultHost, PublicLoginPort),
        LoginType.eAndroidSdk or LoginType.eAnySdk => ("0.0.0.0", 0),
        LoginType.eIosSdk => ("Not Use This Value", int.MaxValue),
        _ => ("", 0),
    };

    internal static void Configure(ClientOptions options)
    {
        _options = options;
        ChannelID = DefaultChannel;
        (sComServerIp, sComServerPort) = options.LoginServer ?? (DefaultHost, LanLoginPort);
    }
}
