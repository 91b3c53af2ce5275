/*
 * Draws the recorded events of a data folder as a picture and prints one line about it. Run reads
 * the records, chooses the session numbers, builds the report from both, then draws and saves it.
 * The line is printed only after the save, so it appears only for a picture that was written.
 * Read, Chosen and Write turn the failures they expect into a ProgramFault, whose message and exit
 * code Main uses.
 */
using System.Globalization;
using GroceryStore.Cli;
using GroceryStore.Running;
using Platform.Services.Analytics;

namespace GroceryStore.Report;

/// <summary><c>report</c>: draws the recorded ad activity, pacing and revenue of one session (the last by default) or of all, as one PNG.</summary>
public static class ReportCommand
{
    public const string DefaultOut = "report.png";

    /// <exception cref="ProgramFault">Nothing to report, the events cannot be read, or the picture cannot be written.</exception>
    public static int Run(CommandLine line, TextWriter output)
    {
        var dataDir = DataFolder.Resolve(line.DataDir);
        var records = Read(dataDir);
        var sessions = Chosen(records, line, dataDir);
        var report = RunReport.Of(records, sessions);
        var sheet = ReportPicture.Draw(report, Title(report, records, dataDir), ReportPicture.DefaultWidth, ReportPicture.DefaultHeight(report));
        // A relative path is taken from the current directory, not the data folder; the full path
        // lets the messages say exactly where the picture went.
        var path = Path.GetFullPath(line.ReportOut ?? DefaultOut);
        Write(sheet, path);
        output.WriteLine($"wrote {path}: {Sessions(report)}, {report.Summary.ImpressionsByFormat.Values.Sum()} impressions, {report.Summary.ErrorCount} errors");
        return ExitCodes.Ok;
    }

    private static AnalyticsRecords Read(string dataDir)
    {
        // Used only in the message below; the reader is given the folder.
        var path = Path.Combine(dataDir, AnalyticsEventStore.FileName);
        try
        {
            return AnalyticsRecords.Read(dataDir);
        }
        catch (FileNotFoundException e)
        {
            throw new ProgramFault($"{path} does not exist: no events were recorded in {dataDir}; play a run with --data-dir {dataDir} first, or give the --data-dir of one", ExitCodes.CannotGoOn, e);
        }
        catch (EventsUnreadableException e)
        {
            throw new ProgramFault($"{e.Message}; no report was drawn", ExitCodes.CannotGoOn, e);
        }
    }

    /// <summary>
    /// Returns at least one session number or throws: RunReport.Of takes the minimum of the list
    /// and Title the last entry, and both would fail on an empty one.
    /// </summary>
    private static List<long> Chosen(AnalyticsRecords records, CommandLine line, string dataDir)
    {
        // A session counts when it has an event or some ad activity, and the recorded order is
        // kept: of sessions 1, 2 and 3, where 2 has neither, 1 and 3 remain.
        var withEvents = records.Sessions.Select(s => s.Number)
            .Where(n => records.Events.Any(e => e.Session == n) || records.AdActivity.Any(a => a.Session == n)).ToList();
        var recorded = records.Sessions.Count == 0 ? "none" : $"{records.Sessions[0].Number} to {records.Sessions[^1].Number}";
        if (line.ReportAll)
            return withEvents.Count > 0 ? withEvents : throw NoEvents($"no session in {dataDir} has recorded events (sessions recorded: {recorded})");
        // The default is the last session recorded, even when it has no events. If 3 is last and
        // empty, this ends in the error below rather than falling back to 2; with no sessions at
        // all, wanted is null and ends there too.
        var wanted = line.ReportSession ?? records.Sessions.LastOrDefault()?.Number;
        if (wanted is { } number && withEvents.Contains(number)) return [number];
        var which = line.ReportSession is null ? "the last session" : $"session {wanted}";
        throw NoEvents($"{which} has no recorded events in {Path.Combine(dataDir, AnalyticsEventStore.FileName)} (sessions recorded: {recorded}); give --session N of one with events, or --all");
    }

    private static ProgramFault NoEvents(string message) => new(message, ExitCodes.CannotGoOn);

    /// <summary>
    /// Only file errors become a ProgramFault here; others, such as the InvalidOperationException
    /// for a missing drawing surface, pass through.
    /// </summary>
    private static void Write(PlotSheet sheet, string path)
    {
        try
        {
            sheet.Save(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ProgramFault($"cannot write the report to {path} ({e.Message}); give an --out FILE in a folder that can be written", ExitCodes.OutputNotWritten, e);
        }
    }

    /// <summary>
    /// Sessions are laid end to end on one time axis, so the end of the last one gives the minutes.
    /// </summary>
    private static string Title(RunReport report, AnalyticsRecords records, string dataDir) =>
        $"grocery-store report: {Sessions(report)} of {records.Sessions.Count}, {Minutes(report.Sessions[^1].End)} minutes, {dataDir}";

    private static string Sessions(RunReport report) => report.Sessions.Count == 1
        ? $"session {report.Sessions[0].Number}"
        : $"sessions {report.Sessions[0].Number} to {report.Sessions[^1].Number}";

    /// <summary>
    /// One decimal at most, with a point in every culture: 90 seconds gives 1.5 and 120 gives 2.
    /// </summary>
    private static string Minutes(double seconds) => (seconds / 60).ToString("0.#", CultureInfo.InvariantCulture);
}
