using System.Net;
using Tanks.ContentBuilder;
using Tanks.LocalServer;

namespace Tanks.Testing;

/// <summary>The game's own content: built, served and patched into a cache once for all the tests of a process.</summary>
public static class ShippedContent
{
    private static readonly Lazy<BuildResult> LazyBuild = new(ContentBuild.Run);
    private static readonly Lazy<string> LazyUrl = new(Serve);
    private static readonly Lazy<string> LazyCache = new(PatchOnce);

    public static BuildResult Build => LazyBuild.Value;

    /// <summary>The address of a server that has the resources and nothing else: it lists no login server.</summary>
    public static string ResourceUrl => LazyUrl.Value;

    /// <summary>A resource cache that is up to date. Filling it runs a client, so no other may be running on first use.</summary>
    public static string PatchedCache => LazyCache.Value;

    public static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private static string Serve()
    {
        var server = new WebServer(IPAddress.Loopback, port: 0);
        server.Handle(new ResourceService(Build.ServedFolder).Answer);
        return $"http://127.0.0.1:{server.Port}/";
    }

    private static string PatchOnce()
    {
        string dataFolder = Directory.CreateTempSubdirectory("tanks-patched-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(dataFolder, recursive: true);

        using var client = TestClient.Boot(new ClientOptions { ResourceUrl = ResourceUrl }, dataFolder, Build.BuiltInFolder);
        client.FinishLoading();
        return ResourcePath.sGetResourceCachePath();
    }
}
