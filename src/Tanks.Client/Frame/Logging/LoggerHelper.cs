using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tanks.Client.Frame;

/// <summary>
/// The client's one logger: a daily file, the console, and a bug report to the server for every error. Any thread may log. Never
/// pass it a session key, a password or the platform's account text.
/// </summary>
public static class LoggerHelper
{
    private const eLogLevel m_sCurrentLogLevels = eLogLevel.eLOG_DEBUG | eLogLevel.eLOG_INFO | eLogLevel.eLOG_WARNING
        | eLogLevel.eLOG_ERROR | eLogLevel.eLOG_EXCEPT | eLogLevel.eLOG_CRITICAL;

    private static readonly Lock OpenLock = new();
    private static LogWriter? m_logWriter;
    private static ulong index;

    static LoggerHelper() => EngineLoop.Stopped += Forget;

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Debug(object? message, bool isNeedStack = false) => Log(
        eLogLevel.eLOG_DEBUG,
        $" [DEBUG]: {message} Index = {Interlocked.Increment(ref index) - 1}{(isNeedStack ? Stack() : "")}");

    public static void Info(object? message) => Log(eLogLevel.eLOG_INFO, $" [INFO]: {message}");

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warning(object? message, bool isNeedStatck = false) =>
        Log(eLogLevel.eLOG_WARNING, $" [WARNING]: {message}{(isNeedStatck ? Stack() : "")}");

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(object? message)
    {
        Log(eLogLevel.eLOG_ERROR, $" [ERROR]: {message}{Stack()}");
        Open()?.UploadToServer((ushort)LogKind.Error, $"{message}");
    }

    public static void Except(Exception error, object? message = null)
    {
        var innermost = error;
        while (innermost.InnerException is { } cause) innermost = cause;
        Log(eLogLevel.eLOG_EXCEPT, $" [EXCEPT]: {(message is null ? "" : $"{message}\n")}{error.Message}{innermost.StackTrace}");
    }

    /// <summary>Closes the file. Later lines reach only the console.</summary>
    public static void Release() => m_logWriter?.Release();

    /// <summary>Opens the file and starts to capture the engine's log, once per run. Null outside a run.</summary>
    internal static LogWriter? Open()
    {
        lock (OpenLock)
        {
            if (m_logWriter is not null || !EngineLoop.IsRunning) return m_logWriter;
            EngineLog.Logged += ProcessExceptionReport;
            return m_logWriter = new LogWriter(ResourcePath.sGetLogCachePath(), Time.Clock);
        }
    }

    private static void Forget()
    {
        lock (OpenLock)
        {
            m_logWriter?.Release();
            (m_logWriter, index) = (null, 0);
        }
    }

    private static void Log(eLogLevel level, string body, bool echo = true)
    {
        if ((m_sCurrentLogLevels & level) != 0) Open()?.WriteLog(body, level, echo);
    }

    /// <summary>A line feed, then the stack from the logger's caller down.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string Stack() =>
        "\n" + new StackTrace(skipFrames: 2, fNeedFileInfo: true).ToString().ReplaceLineEndings("\n");

    private static void ProcessExceptionReport(string message, string stackTrace, LogKind type)
    {
        var level = type switch
        {
            LogKind.Error => eLogLevel.eLOG_ERROR,
            LogKind.Warning => eLogLevel.eLOG_WARNING,
            LogKind.Exception => eLogLevel.eLOG_EXCEPT,
            _ => eLogLevel.eLOG_DEBUG,
        };
        var isError = level is eLogLevel.eLOG_ERROR or eLogLevel.eLOG_EXCEPT;
        Log(level, $" [SYS_{level}]: {message}{(isError ? $"\n{stackTrace}" : "")}", echo: false);
        if (isError) Open()?.UploadToServer((ushort)type, message);
    }
}
