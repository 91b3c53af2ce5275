/*
 * Tests the report command and the drawing behind it, from recorded analytics to the finished PNG.
 * Data comes either from a real autoplayed run or from RecordOneSession, which writes a small
 * known session straight into the analytics store. Most checks start the program and read its
 * one-line answer, its exit code and the picture; one calls ReportPicture directly to choose the
 * size. The refusal cases share one test, which also makes sure that no picture is left behind.
 */
using GroceryStore.Report;
using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.Report;

public class ReportCommandTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// A folder below the temporary one, so that reports and settings files lie outside the data
    /// being reported on.
    /// </summary>
    private string DataDir => Path.Combine(_dir.Path, "data");

    /// <summary>A data folder whose analytics file holds one session with a paid interstitial.</summary>
    private void RecordOneSession()
    {
        Directory.CreateDirectory(DataDir);
        // The using closes the store when the method returns, before a test reads the file or
        // starts the program on it.
        using var store = AnalyticsEventStore.Open(DataDir, Start);
        store.Append(new AdActivity("Max", AdFormat.Interstitial, AdActivityKind.Request), Start.AddSeconds(1));
        store.Append(new AdActivity("Max", AdFormat.Interstitial, AdActivityKind.Loaded), Start.AddSeconds(2));
        store.Append(new AdActivity("Max", AdFormat.Interstitial, AdActivityKind.Impression, Revenue: 0.02), Start.AddSeconds(60));
        store.Append(new AnalyticsEvent("AdPaid", [EventParameter.Double("value", 0.02), EventParameter.Text("AdFormat", "Interestitial")]), Start.AddSeconds(60));
    }

    [Fact]
    public void APlayedRunsReportIsAPngOfTheReportsWidthAndTheOneLineSaysWhatItHolds()
    {
        var remote = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(remote, """{"AdBreakWait":20}""");
        var played = ProgramRun.Start(["--headless", "--autoplay", "--seconds", "240", "--seed", "3", "--data-dir", DataDir, "--remote-config", remote], timeoutSeconds: 240);
        Assert.Equal(0, played.ExitCode);
        var out1 = Path.Combine(_dir.Path, "report.png");

        var run = ProgramRun.Start("report", "--data-dir", DataDir, "--out", out1);

        Assert.Equal(0, run.ExitCode);
        // The path is escaped because its dots and backslashes would otherwise act as pattern
        // signs. [1-9]\d* asks for at least one impression, so a run that showed no ad fails here.
        Assert.Matches($@"^wrote {System.Text.RegularExpressions.Regex.Escape(out1)}: session 1, [1-9]\d* impressions, 0 errors\n$", run.Stdout);
        var picture = PngImage.Read(out1);
        Assert.Equal(ReportPicture.DefaultWidth, picture.Width);
        Assert.InRange(picture.Height, 800, 3000);
        // A finished report must leave no .partial file beside it.
        Assert.False(File.Exists(out1 + ".partial"));
    }

    [Fact]
    public void ThePictureIsWrittenAtTheSizeAskedAndEachPanelHasSomethingDrawnInIt()
    {
        RecordOneSession();
        var records = AnalyticsRecords.Read(DataDir);
        var path = Path.Combine(_dir.Path, "small.png");

        ReportPicture.Draw(RunReport.Of(records, [1]), "a test", 900, 700).Save(path);

        var picture = PngImage.Read(path);
        Assert.Equal((900, 700), (picture.Width, picture.Height));
        // Nothing of it is left blank, top to bottom.
        for (var band = 0; band < 4; band++)
        {
            // Splits the height into four bands: at 700 rows each has 175, so band 1 covers rows
            // 175 to 349. One pixel that is not pure white is enough for a band to pass.
            var rows = Enumerable.Range(band * picture.Height / 4, picture.Height / 4);
            Assert.Contains(rows, y => Enumerable.Range(0, picture.Width).Any(x => picture.At(x, y) != (255, 255, 255)));
        }
    }

    [Fact]
    public void AllSessionsAreDrawnEndToEnd()
    {
        RecordOneSession();
        // Opening the store again with a later start makes session 2. The using block closes it
        // before the program reads the file.
        using (var second = AnalyticsEventStore.Open(DataDir, Start.AddHours(2)))
            second.Append(new AdActivity("Admob", AdFormat.Rewarded, AdActivityKind.LoadFailed, "No fill"), Start.AddHours(2).AddSeconds(5));

        var run = ProgramRun.Start("report", "--data-dir", DataDir, "--all", "--out", Path.Combine(_dir.Path, "all.png"));

        Assert.Equal(0, run.ExitCode);
        // One impression, although session 1 holds both an Impression activity and an AdPaid event
        // for it: the two are not added up. The one error is the failed load of session 2.
        Assert.EndsWith(": sessions 1 to 2, 1 impressions, 1 errors\n", run.Stdout);
    }

    /// <summary>
    /// Each row holds a label for the test output, the arguments, the exit code and a part of the
    /// message. The names in braces stand for folders that exist only once a test has its own
    /// temporary folder, so the test fills them in. The --out case uses analytics.db, a file, as if
    /// it were a folder, so nothing can be created below it.
    /// </summary>
    public static TheoryData<string, string[], int, string> Refusals => new()
    {
        { "no analytics file", ["--data-dir", "{empty}"], 1, "analytics.db does not exist: no events were recorded in" },
        { "a session with no events", ["--data-dir", "{data}", "--session", "7"], 1, "session 7 has no recorded events in" },
        { "a damaged analytics file", ["--data-dir", "{damaged}"], 1, "analytics.db cannot be read (" },
        { "an --out that cannot be written", ["--data-dir", "{data}", "--out", "{data}/analytics.db/report.png"], 4, "cannot write the report to" },
        { "a session and all of them", ["--data-dir", "{data}", "--session", "1", "--all"], 2, "--session N and --all cannot be used together" },
        { "a session that is no number", ["--data-dir", "{data}", "--session", "last"], 2, "--session last is not a session number" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AReportThatCannotBeDrawnIsRefusedInOneLineWithItsExitCode(string _, string[] args, int exitCode, string says)
    {
        RecordOneSession();
        Directory.CreateDirectory(Path.Combine(_dir.Path, "empty"));
        Directory.CreateDirectory(Path.Combine(_dir.Path, "damaged"));
        File.WriteAllText(Path.Combine(_dir.Path, "damaged", "analytics.db"), "not a database, not at all: a text file of some length to fill the header");
        var out1 = Path.Combine(_dir.Path, "report.png");
        // The row's arguments come after the default --out, so a row can replace it with its own.
        var line = new[] { "report", "--out", out1 }.Concat(args.Select(a => a.Replace("{empty}", Path.Combine(_dir.Path, "empty"))
            .Replace("{damaged}", Path.Combine(_dir.Path, "damaged")).Replace("{data}", DataDir))).ToList();
        // The last --out given is the one used.
        var run = ProgramRun.Start(line);

        Assert.Equal(exitCode, run.ExitCode);
        Assert.StartsWith("grocery-store: ", run.ErrorLines[0]);
        Assert.Contains(says, run.ErrorLines[0]);
        // Exit code 2 marks a mistake in the command line, where more lines may follow the first;
        // the other refusals must keep to one.
        if (exitCode != 2) Assert.Single(run.ErrorLines);
        // Checks the default path; the row with its own --out never names this file as its target.
        Assert.False(File.Exists(out1));
    }
}
