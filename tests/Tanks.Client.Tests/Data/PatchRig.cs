using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Tanks.ContentBuilder;
using Tanks.LocalServer;

namespace Tanks.Client.Tests.Data;

/// <summary>
/// A device and a resource server that outlast several starts. The server has the shipped files and the test's own.
/// </summary>
internal sealed class PatchRig : IDisposable
{
    public static readonly string[] Lists = ["versionbase.xml", "platform.xml", "Version.txt"];

    private readonly string dataFolder = Directory.CreateTempSubdirectory("tanks-patch-").FullName;
    private readonly WebServer server = new(IPAddress.Loopback, port: 0);
    private readonly ManualResetEventSlim gate = new();
    private TestClient? client;
    private HostileServer? hostile;

    /// <param name="patched">Whether the device already has the shipped files.</param>
    public PatchRig(bool patched = true)
    {
        if (patched) ShippedContent.CopyFolder(ShippedContent.PatchedCache, Cache(""));
        server.Handle(Resources.Answer);
        server.Handle(Answer);
    }

    public ResourceService Resources { get; } = new(ShippedContent.Build.ServedFolder);

    /// <summary>Files that are listed and served.</summary>
    public OrderedDictionary<string, byte[]> Files { get; } = [];

    /// <summary>Rows appended to the list as they stand.</summary>
    public string ExtraRows { get; set; } = "";

    /// <summary>Answers that take the place of the true ones.</summary>
    public ConcurrentDictionary<string, WebReply> Replies { get; } = [];

    /// <summary>Names whose requests are not answered until <see cref="Release"/>.</summary>
    public string[] Held { get; set; } = [];

    /// <summary>The names asked for since the last start.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public string[] Downloads => [.. Requests.Except(Lists).Order(StringComparer.Ordinal)];

    /// <summary>A server in front of this one, through which the client is booted from now on, that answers as it is told.</summary>
    public HostileServer Hostile => hostile ??= new HostileServer(server.Port);

    public static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    public static byte[] Zip(params (string Name, string Text)[] files) =>
        Packers.Zip(files.Select(file => (file.Name, Bytes(file.Text))));

    public string Cache(string name) => $"{dataFolder}/LocalCache/Data/{name}";

    public void Write(string name, byte[] bytes) => AtomicFile.Write(Cache(name), bytes);

    /// <summary>The state that the saved cache list gives a file; null without a row.</summary>
    public eVersionDataState? StateOf(string name) => File.Exists(Cache("Version.txt"))
        ? File.ReadLines(Cache("Version.txt")).Select(row => row.Split('#')).Where(fields => fields[0] == name)
            .Select(fields => (eVersionDataState?)int.Parse(fields[3])).SingleOrDefault()
        : null;

    /// <summary>Ends the running client, if any, and boots another.</summary>
    public TestClient Boot(LoginType? loginType = null)
    {
        Stop();
        Requests.Clear();
        var options =
            new ClientOptions { ResourceUrl = $"http://127.0.0.1:{hostile?.Port ?? server.Port}/", LoginType = loginType };
        return client = TestClient.Boot(options, dataFolder, ShippedContent.Build.BuiltInFolder);
    }

    public TestClient Patch()
    {
        Boot().FinishLoading();
        return client!;
    }

    /// <summary>Runs the client until it shows a box, which must be that one.</summary>
    public void ExpectBox(eLoadingYuYanBao box)
    {
        client!.RunFrozenUntil(() => client.LoadingMessage != null || !client.IsLoading);
        Assert.Equal(CUtilityLogic.GetCommon((int)box), client.LoadingMessage);
    }

    public void Release() => gate.Set();

    public void Stop()
    {
        client?.Dispose();
        client = null;
    }

    public void Dispose()
    {
        Stop();
        Release();
        hostile?.Dispose();
        server.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    private WebReply? Answer(HttpListenerRequest request)
    {
        string name = ResourceService.FileNameOf(request)!;
        Requests.Enqueue(name);
        if (Held.Contains(name)) gate.Wait();

        if (Replies.TryGetValue(name, out WebReply? reply)) return reply;
        if (Files.TryGetValue(name, out byte[]? bytes)) return new WebReply(bytes);
        if (name != "Version.txt") return null;

        string shipped = File.ReadAllText(Path.Combine(ShippedContent.Build.ServedFolder, name));
        return WebReply.Text(shipped + Publisher.VersionList(Files.Select(file => (file.Key, file.Value))) + ExtraRows);
    }
}
