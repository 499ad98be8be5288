using System.Diagnostics;

namespace Tanks.Testing;

// Clients that run on the game's own content.
public sealed partial class TestClient
{
    private static readonly TimeSpan LoadingPatience = TimeSpan.FromSeconds(20);

    /// <summary>The text of the loading screen's message box; null while none is showing.</summary>
    public string? LoadingMessage =>
        UIDownloadingResSystem.Instance.mUICtrl is { MessageboxContainer.Active: true } view ? view.LabelMessage.Text : null;

    public bool IsLoading => UIDownloadingResSystem.Instance.mUICtrl != null;

    /// <summary>
    /// A client just past its loading screen: patched with the shipped content, its scripts started and its tables loaded. It is
    /// a real start on a copy of an up-to-date cache, so a test may do what it likes to the files.
    /// </summary>
    /// <param name="options">Without a resource address, the client gets that of <see cref="ShippedContent"/>.</param>
    /// <param name="dataFolder">
    /// Null for a temporary folder; name one to start a second client on what the first has saved.
    /// </param>
    public static TestClient Start(ClientOptions? options = null, string? dataFolder = null)
    {
        string patchedCache = ShippedContent.PatchedCache;
        options ??= new ClientOptions();
        var client = Boot(
            options with { ResourceUrl = options.ResourceUrl ?? ShippedContent.ResourceUrl }, dataFolder,
                ShippedContent.Build.BuiltInFolder);
        try
        {
            if (!Directory.Exists(ResourcePath.sGetResourceCachePath()))
                ShippedContent.CopyFolder(patchedCache, ResourcePath.sGetResourceCachePath());
            client.FinishLoading();
            client.Step();
            return client;
        }
        catch
        {
            client.Dispose();
            throw;
        }
    }

    /// <summary>Runs the loading screen to its end, and fails if it stops at a message box instead.</summary>
    public void FinishLoading()
    {
        RunFrozenUntil(() => !IsLoading || LoadingMessage != null);
        if (IsLoading) throw TimedOut($"the loading screen has closed; it says \"{LoadingMessage}\"");
    }

    /// <summary>
    /// Runs frames in which no game time passes, so that the speed of a download cannot change a test's outcome.
    /// </summary>
    public void RunFrozenUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        var pause = new SpinWait();
        while (!condition())
        {
            if (waited.Elapsed > LoadingPatience) throw TimedOut("the loading has moved on");
            pause.SpinOnce();
            EngineLoop.Step();
        }
    }

    /// <summary>
    /// Puts a table of the test's own in place of a shipped one. The text is a table's CSV, with its typed header.
    /// </summary>
    public void ReplaceTable<T>(ETableType type, string csv) where T : class, ITableRecord, new() =>
        CTableManagerSys.Instance.Register<T>(typeof(T).Name, type, ContentBuilder.Table.Parse(typeof(T).Name, csv).ToBytes());
}
