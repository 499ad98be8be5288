using System.Globalization;

namespace Tanks.Client.Frame;

/// <summary>The scripts' way to the log. A format without arguments is taken as it stands.</summary>
public static class Debugger
{
    public static void Log(string? format, params object?[] args) => LoggerHelper.Info(Fill(format, args));

    public static void LogWarning(string? format, params object?[] args) =>
        LoggerHelper.Warning(Fill(format, args), isNeedStatck: true);

    public static void LogError(string? format, params object?[] args) => LoggerHelper.Error(Fill(format, args));

    private static string? Fill(string? format, object?[] args) =>
        format is null || args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
}
