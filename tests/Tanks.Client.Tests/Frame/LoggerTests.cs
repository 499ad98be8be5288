/*
 * Checks what LoggerHelper writes to the log file and what it sends to the server as bug reports.
 * Tests of the file use a headless engine or read it through FrameTesting.ReadLog, and tests of
 * reporting tap the outgoing messages, which needs a running client.
 */
using System.Text;

namespace Tanks.Client.Tests.Frame;

public class LoggerTests
{
    [Fact]
    public void Lines_carry_the_time_and_the_level_and_engine_lines_are_captured_once()
    {
        using var engine = new HeadlessEngine();
        // Moves the clock from 12:00:00 so that the milliseconds in the stamp are not zero.
        engine.Clock.Advance(1.25);
        LoggerHelper.Info("abc");
        LoggerHelper.Debug("one");
        LoggerHelper.Debug("two");
        EngineLog.Warning("low");
        LoggerHelper.Error("bad");
        LoggerHelper.Release();
        LoggerHelper.Info("too late");

        var lines = FrameTesting.ReadLog().Split('\n', StringSplitOptions.TrimEntries);
        Assert.Equal("2025-06-02 12:00:01,250 [INFO]: abc", lines[0]);
        // The stamp takes 23 characters and a space, hence the cut at 24. Lines without a stamp
        // are skipped, such as the stack trace that follows the error and is checked at index 5.
        Assert.Equal(
            ["[DEBUG]: one Index = 0", "[DEBUG]: two Index = 1", "[SYS_eLOG_WARNING]: low", "[ERROR]: bad"],
            lines[1..].Where(line => line.StartsWith("2025")).Select(line => line[24..]));
        Assert.Contains(nameof(Lines_carry_the_time_and_the_level_and_engine_lines_are_captured_once), lines[5]);
        Assert.True(File.Exists(ResourcePath.sGetLogCachePath() + "log_20250602.txt"));
    }

    [Fact]
    public void Errors_of_the_main_thread_are_reported_and_long_ones_cut_between_characters()
    {
        using var client = TestClient.Start();
        var sent = FrameTesting.TapSent();
        // The character takes three bytes in UTF-8, so 341 of them fill 1,023 bytes and one more
        // would need 1,026. The cut must not split a character.
        LoggerHelper.Error(new string('错', 400));
        EngineLog.Exception(new InvalidOperationException("thrown"));
        LoggerHelper.Warning("not an error");
        var other = new Thread(() => LoggerHelper.Error("from another thread"));
        other.Start();
        other.Join();

        Assert.Equal(
            [(0, new string('错', 341)), (4, "InvalidOperationException: thrown")],
            sent.Cast<stUserBugCommitClientCmd>()
                .Select(r => ((int)r.mBug_type, Encoding.UTF8.GetString(r.mBug_content).TrimEnd('\0'))));
        Assert.Contains("from another thread", FrameTesting.ReadLog());
    }

    [Fact]
    public void A_failure_while_reporting_is_neither_thrown_nor_reported()
    {
        using var client = TestClient.Start();
        FrameTesting.TapSent();
        var attempts = 0;
        // Both the nested error and the exception have to end in the log file. If either were
        // reported again, the sending would call itself and attempts would pass 1.
        NetSys.Instance.Tap = _ =>
        {
            attempts++;
            LoggerHelper.Error("while sending");
            throw new IOException("socket gone");
        };
        LoggerHelper.Error("first");
        Assert.Equal(1, attempts);
        Assert.Contains("socket gone", FrameTesting.ReadLog());
    }

    [Fact]
    public void A_log_folder_that_cannot_be_made_costs_one_console_line()
    {
        using var engine = new HeadlessEngine();
        // A plain file under the folder's name prevents the folder from being made. The slash is
        // trimmed because a path ending in one cannot name a file.
        File.WriteAllText(ResourcePath.sGetLocalCacheCachePath().TrimEnd('/'), "in the way");
        LoggerHelper.Info("one");
        LoggerHelper.Info("two");
        Assert.Single(engine.Errors);
    }
}
