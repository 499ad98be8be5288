/*
 * Runs a web server on the loopback address with ResourceService.Answer as its handler, and checks
 * over real HTTP what is handed out and what gets a 404. The constructor lays out a temporary
 * folder, registers the service and points the client at the port the server got. Dispose then
 * takes down client, server and folder, in that order.
 */
using System.Net;
using Tanks.LocalServer;

namespace Tanks.Tools.Tests.LocalServer;

public sealed class ResourceServiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tanks-served-").FullName;
    private readonly WebServer server = new(IPAddress.Loopback, port: 0);
    private readonly HttpClient http = new();

    public ResourceServiceTests()
    {
        Directory.CreateDirectory(folder + "/served/Table");
        File.WriteAllText(folder + "/served/Table/a b.bytes", "table");
        // This file lies beside the served folder and its path begins with the same characters, so
        // comparing paths by bare prefix would not keep it out.
        File.WriteAllText(folder + "/served-secret", "secret");
        server.Handle(new ResourceService(folder + "/served")
        {
            LoginUrl = "http://h/login",
            LoginServers = ["h:1", "h:2"]
        }.Answer);
        http.BaseAddress = new Uri($"http://127.0.0.1:{server.Port}/");
    }

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("tank/Data/Table/a%20b.bytes?v=123", "table")]
    [InlineData("regional/tank/Data/versionbase.xml?v=1", """<loginurl url="http://h/login" />""")]
    [InlineData("Data/platform.xml", """<platform id="5" svr="h:1;h:2" />""")]
    public async Task Files_and_lists_are_served_under_any_prefix(string path, string expected) =>
        Assert.Contains(expected, await http.GetStringAsync(path));

    /// <summary>
    /// The cases cover a folder, a missing file, a path without the Data part, an escaped step
    /// upwards, an absolute path put in for {folder}, and a null character.
    /// </summary>
    [Theory]
    [InlineData("Data/Table")]
    [InlineData("Data/none")]
    [InlineData("Table/a%20b.bytes")]
    [InlineData("Data/..%2Fserved-secret")]
    [InlineData("Data/{folder}/served-secret")]
    [InlineData("Data/a%00b")]
    public async Task Nothing_else_is(string path) =>
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(path.Replace("{folder}", folder))).StatusCode);
}
