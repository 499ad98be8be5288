namespace Tanks.Client.Frame;

/// <summary>
/// Holds the one instance of a class. None outlives the engine's run: it is dropped, and disposed if it can be.
/// </summary>
public static class Singleton<T> where T : class, new()
{
    static Singleton() => EngineLoop.Stopped += Drop;

    public static T Instance => Existing ??= new T();

    public static T? Existing { get; private set; }

    public static void Drop()
    {
        var dropped = Existing;
        Existing = null;
        (dropped as IDisposable)?.Dispose();
    }
}
