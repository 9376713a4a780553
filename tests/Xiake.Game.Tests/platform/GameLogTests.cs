/*
 * Checks that GameLog passes each entry to its Hook subscribers with text, trace and kind, and
 * that the file sink writes entries as lines. The tests subscribe or attach a sink first, then log
 * and inspect what came out.
 */
using Xiake.Game.Platform;

namespace Xiake.Game.Tests.Platform;

public class GameLogTests
{
    [Fact]
    public void EntriesReachTheHookWithKindAndTrace()
    {
        var log = new GameLog();
        var entries = new List<(string Text, string Trace, LogKind Kind)>();
        log.Hook += (t, s, k) => entries.Add((t, s, k));

        log.Info("hello");
        log.Error("bad");
        try { throw new FormatException("x"); }
        catch (Exception e) { log.Exception(e); }

        Assert.Equal(new[] { LogKind.Log, LogKind.Error, LogKind.Exception }, entries.Select(e => e.Kind));
        // Info carries no trace, whereas Error and Exception name the method that logged or threw.
        Assert.Equal("", entries[0].Trace);
        Assert.Contains(nameof(EntriesReachTheHookWithKindAndTrace), entries[1].Trace);
        Assert.Equal("System.FormatException: x", entries[2].Text);
        Assert.Contains(nameof(EntriesReachTheHookWithKindAndTrace), entries[2].Trace);
    }

    [Fact]
    public void AFailingSubscriberDoesNotStopTheOthers()
    {
        var log = new GameLog();
        int reached = 0;
        // A plain multicast call would stop at this exception, so the log has to shield each
        // subscriber from the others.
        log.Hook += (_, _, _) => throw new InvalidOperationException();
        log.Hook += (_, _, _) => reached++;
        log.Info("x");
        Assert.Equal(1, reached);
    }

    [Fact]
    public void FileSinkAppendsFormattedEntries()
    {
        using var folder = new TempFolder();
        var log = new GameLog();
        string path = folder.File("state/client.log");
        // Disposing the sink before the read ensures that the entries are written out and the file
        // is released.
        using (LogSinks.AttachFile(log, path))
        {
            log.Info("第一行");
            log.Error("second");
        }
        string[] lines = File.ReadAllLines(path);
        Assert.EndsWith(" INFO 第一行", lines[0]);
        Assert.EndsWith(" ERROR second", lines[1]);
        Assert.True(lines.Length > 2);   // the error's trace follows it
    }
}
