using System.Globalization;
using System.Text;
using System.Text.Unicode;

namespace Tanks.Client.Frame;

/// <summary>Writes the log file of one run and sends its bug reports. No failure of its own ever stops the client.</summary>
public sealed class LogWriter
{
    private const string m_logFileName = "log_{0:yyyyMMdd}.txt";

    private static readonly Lock m_locker = new();

    private readonly TimeProvider _clock;
    private StreamWriter? m_sw;
    private bool _reporting;

    /// <summary>Runs of one day share a file; a run that passes midnight keeps the file of the day it started.</summary>
    public LogWriter(string logPath, TimeProvider clock)
    {
        _clock = clock;
        try
        {
            Directory.CreateDirectory(logPath);
            var path = Path.Combine(logPath, string.Format(CultureInfo.InvariantCulture, m_logFileName, clock.GetLocalNow()));
            m_sw = new StreamWriter(
                new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Echo(LogKind.Error, error.Message);
        }
    }

    /// <summary>Writes a line of the local time and the body.</summary>
    public void WriteLog(string body, eLogLevel level, bool echo) =>
        Write(_clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss,fff", CultureInfo.InvariantCulture) + body, level, echo);

    public void Write(string text, eLogLevel level, bool echo)
    {
        lock (m_locker)
        {
            try
            {
                if (echo && ConsoleKind(level) is { } kind) EngineLog.Echo(kind, text);
                m_sw?.WriteLine(text);
                m_sw?.Flush();
            }
            catch (Exception error)
            {
                EngineLog.Echo(LogKind.Error, error.Message);
            }
        }
    }

    /// <summary>Main thread only. The network system drops the report before the gate login.</summary>
    public void UploadToServer(ushort type, string text)
    {
        // An error on the way out is written to the log, but reporting it too would never end.
        if (!EngineLoop.IsMainThread || _reporting) return;
        _reporting = true;
        try
        {
            NetSys.Existing?.SendCmd(MakeReport(type, NetAutoConnect.Instance.GetUserId(), text));
        }
        catch (Exception error)
        {
            LoggerHelper.Except(error, "The bug report could not be sent.");
        }
        finally
        {
            _reporting = false;
        }
    }

    public void Release()
    {
        lock (m_locker)
        {
            var file = m_sw;
            m_sw = null;
            file?.Dispose();
        }
    }

    /// <summary>A text longer than the field is cut after the last whole character that fits.</summary>
    internal static stUserBugCommitClientCmd MakeReport(ushort type, uint userId, string text)
    {
        var report = new stUserBugCommitClientCmd { mBug_type = type, mUser_id = userId };
        Utf8.FromUtf16(text, report.mBug_content, out _, out _);
        return report;
    }

    private static LogKind? ConsoleKind(eLogLevel level) => level switch
    {
        eLogLevel.eLOG_DEBUG or eLogLevel.eLOG_INFO => LogKind.Info,
        eLogLevel.eLOG_WARNING => LogKind.Warning,
        eLogLevel.eLOG_ERROR or eLogLevel.eLOG_EXCEPT or eLogLevel.eLOG_CRITICAL => LogKind.Error,
        _ => null,
    };
}
