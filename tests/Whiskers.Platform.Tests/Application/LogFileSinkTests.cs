using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Tests.Application;

public class LogFileSinkTests
{
    [Fact]
    public void RotatesAtTheSizeLimitKeepingThreeOldFiles()
    {
        using var folder = new TempFolder();
        var sink = new LogFileSink(folder.Path, maxBytes: 100, keptFiles: 3);
        string line = new('x', 39); // 40 bytes with its newline: two lines fit in a file

        for (int i = 0; i < 12; i++) sink.Write(LogLevel.Debug, i.ToString("00") + line[2..]);

        Assert.Equal(new[] { "whiskers.log", "whiskers.log.1", "whiskers.log.2", "whiskers.log.3" }, folder.Names());
        Assert.StartsWith("10", File.ReadAllText(folder.File("whiskers.log")));
        Assert.StartsWith("08", File.ReadAllText(folder.File("whiskers.log.1")));
        Assert.StartsWith("04", File.ReadAllText(folder.File("whiskers.log.3")));
    }

    [Fact]
    public void ALineCostsLittleMemoryAndKeepsItsStampAndNonLatinLetters()
    {
        using var folder = new TempFolder();
        var sink = new LogFileSink(folder.Path, () => new DateTime(2026, 3, 10, 9, 5, 7, 42));
        sink.Write(LogLevel.Debug, "warm");
        const int lines = 200;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < lines; i++) sink.Write(LogLevel.Debug, "Mèo đã ngủ");
        long perLine = (GC.GetAllocatedBytesForCurrentThread() - before) / lines;

        // A buffered stream and an encoded copy of each line cost over 4 KB a line.
        Assert.True(perLine < 1024, $"{perLine} bytes a line");
        Assert.Equal("2026-03-10 09:05:07.042 Mèo đã ngủ", File.ReadAllLines(folder.File("whiskers.log"))[^1]);
    }

    [Fact]
    public void TwoSinksOnOneFileEachAddTheirLinesAtItsEnd()
    {
        // A restarted engine logs beside the sink of the one before it, which may still hold the file.
        using var folder = new TempFolder();
        using var before = new LogFileSink(folder.Path);
        using var after = new LogFileSink(folder.Path);
        before.Write(LogLevel.Debug, "one");
        after.Write(LogLevel.Debug, "two");
        before.Write(LogLevel.Debug, "three");
        Assert.Equal(new[] { "one", "two", "three" }, File.ReadAllLines(folder.File("whiskers.log")));
    }

    [Fact]
    public void TheGamesOwnWordsLoggedAgainAllocateNothing()
    {
        using var folder = new TempFolder();
        var engine = new Engine(new EngineOptions { DataFolder = folder.Path });
        // Past the log's memory of recent lines, which grows until it is full.
        const int warm = 1100, lines = 200;
        for (int i = 0; i < warm; i++) engine.Log.Debug("Is Action");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < lines; i++) engine.Log.Debug("Is Action");
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The level written in front of each line anew cost 40 bytes a line ("Is Action" at every tap on a busy cat).
        Assert.True(bytes < lines, $"{bytes} bytes over {lines} lines");
        Assert.Equal(warm + lines, File.ReadAllLines(folder.File("whiskers.log")).Count(l => l.EndsWith("[debug] Is Action", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenNeverThrows()
    {
        using var folder = new TempFolder();
        var sink = new LogFileSink(Path.Combine(folder.Path, "missing", "deeper"));
        sink.Write(LogLevel.Error, "first");
        sink.Write(LogLevel.Error, "second");
        Assert.Empty(folder.Names());
    }

    [Fact]
    public void AnEngineWithADataFolderLogsThereAndSavesItsPreferencesOnQuit()
    {
        using var folder = new TempFolder();
        var engine = new Engine(new EngineOptions { DataFolder = folder.Path });
        engine.Log.Warning("the cat is hungry");
        engine.Prefs.SetInt("Coin", 7);
        engine.Quit();

        Assert.Contains("[warning] the cat is hungry", File.ReadAllText(folder.File("whiskers.log")));
        Assert.Equal(7, new Engine(new EngineOptions { DataFolder = folder.Path }).Prefs.GetInt("Coin"));
    }
}
