/*
 * Runs the events command in a child process on folders that are broken in different ways and on
 * an empty one. The theory builds the fault named by its first argument, then compares exit code,
 * output and the single error line in one go.
 */
using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.Cli;

/// <summary>`events` on a folder it cannot read events from: one line and exit 1, where a file given as the folder used to print nothing and exit 0.</summary>
public class EventsCommandTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The {0} stands for the folder, which is known only once the test runs; the test puts it in
    /// with Replace.
    /// </summary>
    public static TheoryData<string, string> UnreadableFolders => new()
    {
        { "a file", "grocery-store: cannot read the events: the data folder {0} is a file, not a folder; pass the folder with --data-dir" },
        { "a folder for the events file", "grocery-store: cannot read the events: analytics.db in {0} is a folder, not a file; move it out of the way" },
        { "a damaged events file", "grocery-store: {0}/analytics.db cannot be read (SQLite Error 26: 'file is not a database'.); no further events were printed" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFolders))]
    public void EventsOnAFolderItCannotReadIsOneLineAndExit1(string fault, string line)
    {
        // A path below the temporary folder that does not exist yet, so a case can make it either
        // a file or a folder.
        var folder = Path.Combine(_dir.Path, "data");
        switch (fault)
        {
            case "a file":
                File.WriteAllText(folder, "not a folder");
                break;
            case "a folder for the events file":
                // CreateDirectory makes the missing parents too, so the data folder appears along
                // with the folder that takes the events file's name.
                Directory.CreateDirectory(Path.Combine(folder, "analytics.db"));
                break;
            default:
                Directory.CreateDirectory(folder);
                // The text sits where SQLite expects its file header, which gives error 26.
                File.WriteAllBytes(Path.Combine(folder, "analytics.db"), "not a database"u8.ToArray().Concat(new byte[4096]).ToArray());
                break;
        }

        var run = ProgramRun.Start("events", "--data-dir", folder);

        Assert.Equal((1, "", line.Replace("{0}", folder)), (run.ExitCode, run.Stdout, Assert.Single(run.ErrorLines)));
    }

    [Fact]
    public void EventsOnAFolderWithNoEventsYetPrintsNothingAndExits0()
    {
        // The folder exists but holds no analytics.db, and that counts as no events, not as a
        // fault.
        var run = ProgramRun.Start("events", "--data-dir", _dir.Path);

        Assert.Equal((0, "", ""), (run.ExitCode, run.Stdout, run.Stderr));
    }
}
