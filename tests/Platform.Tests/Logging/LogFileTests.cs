/*
 * Checks a log file that several writers may share, that rolls over by size, and that holds lines
 * in memory while the file cannot be written. Each test opens LogFile in its own temporary folder,
 * writes lines made by Expected and compares the files with that same sequence. The tests of
 * waiting lines block the path with a folder, remove it, and rely on Dispose to write what waits.
 */
using TestKit;
using System.Globalization;

namespace Platform.Tests.Logging;

public sealed class LogFileTests : IDisposable
{
    private readonly TempDir _folder = new();

    private string LogPath => Path.Combine(_folder.Path, LogFile.FileName);

    [Fact]
    public async Task TwoWritersOnOneLogKeepEveryLineWhole()
    {
        const int linesEach = 5000;
        // Two opens of the file, as two game processes would have: each with its own file position.
        using var first = LogFile.Open(_folder.Path);
        using var second = LogFile.Open(_folder.Path);

        await Task.WhenAll(Task.Run(() => WriteLines(first, "first", linesEach)), Task.Run(() => WriteLines(second, "second", linesEach)));

        // Both logs are still open here, so the lines must have reached the file without the help
        // of Dispose.
        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(2 * linesEach, lines.Length);
        foreach (var writer in new[] { "first", "second" })
            Assert.Equal(Expected(writer, linesEach), lines.Where(l => l.StartsWith(writer + " ", StringComparison.Ordinal)));
    }

    [Fact]
    public void PastItsLimitTheLogRollsOverKeepingOneOlderFile()
    {
        using var log = LogFile.Open(_folder.Path, maxBytes: 100);

        WriteLines(log, "line", 20);

        // Each line is 26 bytes: a file passes 100 bytes with its fourth line, so every file holds four.
        var written = Expected("line", 20).ToArray();
        Assert.Equal(written[16..], File.ReadAllLines(LogPath));
        Assert.Equal(written[12..16], File.ReadAllLines(LogPath + ".1"));
    }

    [Fact]
    public void LinesTheFileRefusesWaitInOrderAndAreWrittenOnceItTakesThemWithOneLineEachWay()
    {
        var told = new List<string>();
        // A folder with the log's own name makes each attempt to open the file fail until it is
        // deleted.
        Directory.CreateDirectory(LogPath);
        var log = LogFile.Open(_folder.Path, notice: told.Add);

        WriteLines(log, "line", 3);
        Directory.Delete(LogPath);
        // Disposed by hand, since closing is what writes the waiting lines and the checks come
        // after it.
        log.Dispose();

        Assert.Equal(Expected("line", 3), File.ReadAllLines(LogPath));
        // Three refused lines give one notice, and the recovery gives one more.
        Assert.Equal([
            $"cannot write game.log in {_folder.Path}: it is a folder, not a file; move it out of the way (the game goes on, and writes the lines that wait once it can)",
            $"game.log in {_folder.Path} can be written again; wrote 3 lines that waited",
        ], told);
    }

    [Fact]
    public void WaitingLinesPastTheirMemoryBoundGiveUpTheOldestAndSaySo()
    {
        var told = new List<string>();
        Directory.CreateDirectory(LogPath);
        var log = LogFile.Open(_folder.Path, notice: told.Add);
        var line = new string('x', 1023);

        // 1 KiB a line with its newline: the bound holds 1024 of them.
        for (var i = 0; i < 1030; i++) log.Append(line);
        Assert.Equal(1024, log.WaitingLines);
        Directory.Delete(LogPath);
        log.Dispose();

        Assert.Equal(1024, File.ReadAllLines(LogPath).Length);
        Assert.Equal($"game.log in {_folder.Path} can be written again; wrote 1024 lines that waited; 6 lines from before were given up for want of memory", told[^1]);
    }

    [Fact]
    public void ALineAfterTheLogClosedIsDroppedWithoutAnError()
    {
        var log = LogFile.Open(_folder.Path);
        log.Dispose();

        Assert.False(log.Append("from a callback thread after the run"));
        // ReadAllText throws on a missing file, so this also shows that the log was created,
        // though empty.
        Assert.Equal("", File.ReadAllText(LogPath));
    }

    public void Dispose() => _folder.Dispose();

    private static void WriteLines(LogFile log, string writer, int count)
    {
        foreach (var line in Expected(writer, count))
            log.Write(new LogLine(LogChannel.Debug, LogLevel.Info, line));
    }

    private static IEnumerable<string> Expected(string writer, int count) =>
        Enumerable.Range(0, count).Select(i => $"{writer} {i.ToString("D2", CultureInfo.InvariantCulture)} ".PadRight(25, '.'));
}
