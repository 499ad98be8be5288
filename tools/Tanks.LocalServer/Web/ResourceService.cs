using System.Net;
using System.Xml.Linq;

namespace Tanks.LocalServer;

/// <summary>Serves the built content, and the two lists that tell a client where the other servers are.</summary>
public sealed class ResourceService(string servedFolder)
{
    /// <summary>The channel id that the desktop's platform reports.</summary>
    public const int Channel = 5;

    /// <summary>The channel id of the iOS login.</summary>
    public const int IosChannel = 130;

    // What comes before it differs between builds of the client.
    private const string DataFolder = "/Data/";

    private readonly string root =
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(servedFolder)) + Path.DirectorySeparatorChar;

    /// <summary>The address of the account service.</summary>
    public string LoginUrl { get; set; } = "";

    /// <summary>The address that checks a platform's token.</summary>
    public string AuthUrl { get; set; } = "";

    /// <summary>The channel's login servers, each as "host:port".</summary>
    public IReadOnlyList<string> LoginServers { get; set; } = [];

    /// <summary>The oldest client version that may play.</summary>
    public uint RequiredVersion { get; set; }

    /// <summary>The name of the file that a request asks for, or null when it asks for no resource.</summary>
    public static string? FileNameOf(HttpListenerRequest request)
    {
        string path = Uri.UnescapeDataString(request.Url!.AbsolutePath);
        int start = path.IndexOf(DataFolder, StringComparison.Ordinal);
        return start < 0 ? null : path[(start + DataFolder.Length)..];
    }

    public WebReply? Answer(HttpListenerRequest request) => FileNameOf(request) switch
    {
        null => null,
        "versionbase.xml" => Xml(new XElement("clientversion",
            new XElement("loginurl", new XAttribute("url", LoginUrl)),
            new XElement("authurl", new XAttribute("url", AuthUrl)),
            new XElement("curserverversion", new XAttribute("ver", RequiredVersion)))),
        "platform.xml" => Xml(new XElement("iplist", Platform(Channel), Platform(IosChannel))),
        var name => ReadFile(name),
    };

    private static WebReply Xml(XElement document) => WebReply.Text(document.ToString());

    private XElement Platform(int channel) =>
        new("platform", new XAttribute("id", channel), new XAttribute("svr", string.Join(';', LoginServers)));

    private WebReply ReadFile(string name)
    {
        if (name.Contains('\0')) return WebReply.NotFound;

        string path = Path.GetFullPath(name, root);
        bool isServed = path.StartsWith(root, StringComparison.Ordinal) && File.Exists(path);
        return isServed ? new WebReply(File.ReadAllBytes(path)) : WebReply.NotFound;
    }
}
