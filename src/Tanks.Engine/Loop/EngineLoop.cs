namespace Tanks.Engine;

/// <summary>Starts the engine, runs its frames and stops it. One engine runs in a process at a time.</summary>
public static partial class EngineLoop
{
    private static readonly CallbackList Starts = new(Callback.Start);
    private static readonly CallbackList FixedUpdates = new(Callback.FixedUpdate);
    private static readonly CallbackList Updates = new(Callback.Update);
    private static readonly CallbackList LateUpdates = new(Callback.LateUpdate);
    private static readonly List<(FramePhase Phase, Action Step)> Services = [];
    private static readonly List<(EngineObject Target, float Time)> Doomed = [];
    private static EngineHost? _host;
    private static int _mainThreadId;

    /// <summary>
    /// Raised by every <see cref="Stop"/> once the scene is gone. Subscriptions outlast the run: subscribe from a static
    /// constructor to reset static state.
    /// </summary>
    public static event Action? Stopped;

    public static bool IsRunning => _host is not null;

    public static EngineHost Host => _host ?? throw new InvalidOperationException("The engine has not been started.");

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public static void Start(EngineHost host)
    {
        if (IsRunning) throw new InvalidOperationException("The engine is already running.");
        _host = host;
        _mainThreadId = Environment.CurrentManagedThreadId;
        Time.Reset();
        Application.Reset();
        Input.Reset();
        Preferences.Load(Path.Combine(host.DataFolder, Preferences.FileName));
    }

    /// <summary>Runs a step in every frame until the engine stops.</summary>
    public static void AddService(FramePhase phase, Action step) => Services.Add((phase, step));

    /// <summary>Runs one frame, as long as the host's clock has moved since the last.</summary>
    public static void Step()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        Time.BeginFrame();
        Scenes.RunPendingLoads();
        Input.BeginFrame();
        RunServices(FramePhase.Input);
        while (Time.TakeFixedStep())
        {
            FixedUpdates.Run();
            Physics.Step();
        }

        Starts.RunStarts();
        Updates.Run();
        TaskRunner.Run(endOfFrame: false);
        Starts.RunStarts();
        LateUpdates.Run();
        RunServices(FramePhase.BeforeDraw);
        Host.SoundOutput?.Play(AudioListener.Listen());
        Host.Renderer.DrawFrame();
        RunServices(FramePhase.AfterDraw);
        TaskRunner.Run(endOfFrame: true);
        DestroyDoomed();
        Preferences.Save();
    }

    /// <summary>Destroys the scene, saves the preferences and forgets the run.</summary>
    public static void Stop()
    {
        if (!IsRunning) return;
        Scenes.Clear();
        Preferences.Save();
        foreach (var list in (ReadOnlySpan<CallbackList>)[Starts, FixedUpdates, Updates, LateUpdates]) list.Clear();
        Services.Clear();
        Doomed.Clear();
        TaskRunner.Clear();
        Physics.Clear();
        AssetPackage.CloseAll();
        Stopped?.Invoke();
        EngineLog.Clear();
        _host = null;
    }

    internal static void Schedule(Component component)
    {
        if (!component.HasStarted) Starts.Add(component);
        FixedUpdates.AddIfOverridden(component);
        Updates.AddIfOverridden(component);
        LateUpdates.AddIfOverridden(component);
    }

    internal static void DestroyAfter(EngineObject target, float seconds)
    {
        if (IsRunning && !target.IsDestroyed) Doomed.Add((target, Time.Now + seconds));
    }

    private static void RunServices(FramePhase phase)
    {
        for (var i = 0; i < Services.Count; i++)
        {
            if (Services[i].Phase == phase) EngineLog.Guard(Services[i].Step);
        }
    }

    // An OnDestroy may doom more objects; they join the end of the list and go in the same pass.
    private static void DestroyDoomed()
    {
        for (var i = 0; i < Doomed.Count; i++)
        {
            if (Doomed[i].Time <= Time.Now) Doomed[i].Target.DestroyNow();
        }

        Doomed.RemoveAll(static entry => entry.Target.IsDestroyed);
    }
}
