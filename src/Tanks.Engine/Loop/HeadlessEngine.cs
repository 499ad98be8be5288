namespace Tanks.Engine;

/// <summary>Runs the engine without a window, on a stepped clock and a seeded random source.</summary>
public sealed class HeadlessEngine : IDisposable
{
    public const float FrameSeconds = 1f / 30;

    private readonly string? _temporaryFolder;

    /// <param name="dataFolder">Null for a temporary folder that is deleted with the engine.</param>
    /// <param name="builtInFolder">Null for no built-in resources.</param>
    /// <param name="seed">The seed of the random source.</param>
    public HeadlessEngine(string? dataFolder = null, string? builtInFolder = null, int seed = 1)
    {
        dataFolder ??= _temporaryFolder = Directory.CreateTempSubdirectory("tanks-").FullName;
        EngineLoop.Start(new EngineHost
        {
            Clock = Clock,
            Random = new Random(seed),
            DataFolder = dataFolder,
            BuiltInFolder = builtInFolder,
            Console = Record,
        });
    }

    public SteppedClock Clock { get; } = new();

    /// <summary>The errors and exceptions that have reached the console.</summary>
    public List<string> Errors { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            EngineLoop.Step();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public void Dispose()
    {
        EngineLoop.Stop();
        if (Directory.Exists(_temporaryFolder)) Directory.Delete(_temporaryFolder, recursive: true);
    }

    private void Record(LogKind kind, string text)
    {
        if (kind is not (LogKind.Error or LogKind.Exception)) return;
        lock (Errors) Errors.Add(text);
    }
}
