using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tanks.Testing;

/// <summary>A whole client without a window, on a stepped clock. One runs at a time; disposing it ends it.</summary>
public sealed partial class TestClient : IDisposable
{
    private const int PaceMilliseconds = 3;

    private TestClient(HeadlessEngine engine) => Engine = engine;

    public HeadlessEngine Engine { get; }

    /// <summary>Every error and exception that has been logged, by the game, the scripts or the engine.</summary>
    public List<string> Errors => Engine.Errors;

    /// <summary>Boots a client and runs its first frame, in which the systems start.</summary>
    /// <param name="options">Null for the defaults of the build.</param>
    /// <param name="dataFolder">
    /// Null for a temporary folder; name one to start a second client on what the first has saved.
    /// </param>
    /// <param name="builtInFolder">Null for no built-in resources.</param>
    public static TestClient Boot(ClientOptions? options = null, string? dataFolder = null, string? builtInFolder = null)
    {
        var client = new TestClient(new HeadlessEngine(dataFolder, builtInFolder));
        try
        {
            GameClient.Boot(options ?? new ClientOptions());
            client.Step();
            return client;
        }
        catch
        {
            client.Dispose();
            throw;
        }
    }

    public void Step(int frames = 1) => Engine.Step(frames);

    /// <summary>Steps through that much game time.</summary>
    public void Run(float seconds) => Engine.Run(seconds);

    /// <summary>Steps until the condition holds, and fails if it does not within that much game time.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = (int)(seconds / HeadlessEngine.FrameSeconds); !condition(); frames--)
        {
            if (frames <= 0) throw TimedOut(what);
            Step();
        }
    }

    /// <summary>
    /// Steps until a condition that depends on another thread (a socket, a download) holds, and fails if it does not within that
    /// much real time. Frames are paced, so that the game's own time-outs do not run ahead of the other thread.
    /// </summary>
    public void WaitUntil(
        Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed.TotalSeconds > seconds) throw TimedOut(what);
            Thread.Sleep(PaceMilliseconds);
            Step();
        }
    }

    /// <summary>
    /// Runs Lua source in the client's script state and returns its results. A failure throws, whatever the build.
    /// </summary>
    public object?[] Lua(string source)
    {
        var state = LuaScriptMgr.Instance.lua;
        state.Globals["TEST_SOURCE"] = source;
        var results = state.DoString("return pcall(function() return assert(loadstring(TEST_SOURCE, '=test'))() end)")!;
        return results is [true, ..] ? results[1..] : throw new InvalidOperationException($"{results[1]}");
    }

    /// <summary>Returns the errors logged so far and forgets them.</summary>
    public string[] TakeErrors()
    {
        lock (Errors)
        {
            string[] taken = [.. Errors];
            Errors.Clear();
            return taken;
        }
    }

    public void Dispose() => Engine.Dispose();

    private TimeoutException TimedOut(string what) => new($"Still not true: {what}{FirstErrors()}");

    /// <summary>For the message of a failure, whose cause has often been logged before it.</summary>
    private string FirstErrors() =>
        string.Concat(TakeErrors().Take(5).SelectMany(error => error.Split('\n').Take(6)).Select(line => "\n" + line));
}
