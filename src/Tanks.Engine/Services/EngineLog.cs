namespace Tanks.Engine;

/// <summary>The engine's own log: each line goes to the host's console and to the subscribers, on the caller's thread.</summary>
public static class EngineLog
{
    [ThreadStatic]
    private static bool _notifying;

    /// <summary>
    /// Message, stack text and kind. What a subscriber logs in turn reaches only the console. Ends with the run.
    /// </summary>
    public static event Action<string, string, LogKind>? Logged;

    public static void Info(string message) => Write(LogKind.Info, message, "");

    public static void Warning(string message) => Write(LogKind.Warning, message, "");

    public static void Error(string message) => Write(LogKind.Error, message, "");

    public static void Exception(Exception exception) =>
        Write(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "");

    /// <summary>Prints on the host's console without telling the subscribers.</summary>
    public static void Echo(LogKind kind, string text)
    {
        if (EngineLoop.IsRunning) EngineLoop.Host.Console?.Invoke(kind, text);
    }

    /// <summary>Runs a callback, and logs what it throws.</summary>
    public static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    internal static void Clear() => Logged = null;

    private static void Write(LogKind kind, string message, string stack)
    {
        Echo(kind, stack.Length == 0 ? message : $"{message}\n{stack}");
        if (_notifying) return;
        _notifying = true;
        Guard(() => Logged?.Invoke(message, stack, kind));
        _notifying = false;
    }
}
