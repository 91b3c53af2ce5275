/*
 * Checks the simulated app update and notification services, above all what they remember in a
 * folder between runs. A restart is played by building a second service on the same folder. Update
 * callbacks go through one shared ServiceAnswers, so a test starts a request, calls DeliverAndWait
 * and only then looks at the result. The notification schedule needs no such step and is read
 * directly.
 */
using System.Text.RegularExpressions;
using TestKit;

namespace Platform.Tests.Services;

public class SimulatedPromptServicesTests : IDisposable
{
    /// <summary>
    /// The longest a test waits for answers; the wait returns false after that and the assertion
    /// fails instead of hanging.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private readonly TempDir _dir = new();
    private readonly ServiceAnswers _answers = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The callback only runs during DeliverAndWait, so the info is read after it. The second
    /// callback argument is ignored, and the result is null when the answer carries no info.
    /// </summary>
    private AppUpdateInfo? AskInfo(SimulatedAppUpdate update)
    {
        AppUpdateInfo? info = null;
        update.GetAppUpdateInfo((answer, _) => info = answer);
        Assert.True(_answers.DeliverAndWait(Timeout));
        return info;
    }

    [Fact]
    public void AnInstalledUpdateIsRememberedSoTheRestartedProgramIsOfferedNone()
    {
        var update = new SimulatedAppUpdate(_answers, _dir.Path) { Available = true, DownloadSeconds = 0f };
        // With a download time of zero, the delivery below is enough to finish the download, which
        // CompleteUpdate needs.
        var download = update.StartUpdate(AskInfo(update)!, new AppUpdateOptions(Flexible: true, AllowAssetPackDeletion: false));
        Assert.True(_answers.DeliverAndWait(Timeout));
        Assert.True(download.IsDone);

        // The callback is for errors. Success shows in RestartRequested, which is already set when
        // the call returns.
        update.CompleteUpdate(_ => Assert.Fail("a downloaded update installs"));
        Assert.True(update.RestartRequested);

        // Available is true again, so only what the first instance left in the folder can make the
        // answer "no update". The wish to restart is not carried over.
        var restarted = new SimulatedAppUpdate(_answers, _dir.Path) { Available = true };
        Assert.False(AskInfo(restarted)!.UpdateAvailable);
        Assert.False(restarted.RestartRequested);
    }

    [Fact]
    public void AnInstallThatUpdateLogCannotRecordFailsInsteadOfRestartingForEver()
    {
        // A folder where update.log goes: the install could not be remembered, and each restart would install it again.
        Directory.CreateDirectory(Path.Combine(_dir.Path, SimulatedAppUpdate.FileName));
        var told = new List<string>();
        var update = new SimulatedAppUpdate(_answers, _dir.Path, told.Add) { Available = true, DownloadSeconds = 0f };
        update.StartUpdate(AskInfo(update)!, new AppUpdateOptions(Flexible: true, AllowAssetPackDeletion: false));
        Assert.True(_answers.DeliverAndWait(Timeout));
        string? error = null;

        update.CompleteUpdate(e => error = e);
        Assert.True(_answers.DeliverAndWait(Timeout));

        // The install is refused with an error the caller can handle, and the blocked log file is
        // reported once through the told callback.
        Assert.Equal(SimulatedAppUpdate.NotRememberedError, error);
        Assert.False(update.RestartRequested);
        Assert.Equal($"cannot write update.log in {_dir.Path}: it is a folder, not a file; move it out of the way (the game goes on, and writes the lines that wait once it can)", Assert.Single(told));
    }

    [Fact]
    public void CompletingBeforeTheDownloadEndedAnswersWithAnErrorAndDoesNotRestart()
    {
        var update = new SimulatedAppUpdate(_answers) { Available = true, DownloadSeconds = 0.5f };
        string? error = null;
        // Nothing is delivered between this call and CompleteUpdate, so the half-second download
        // is still running when completion is asked for.
        update.StartUpdate(AskInfo(update)!, new AppUpdateOptions(true, false));

        update.CompleteUpdate(e => error = e);
        Assert.True(_answers.DeliverAndWait(Timeout));

        Assert.Equal(SimulatedAppUpdate.NoUpdateError, error);
        Assert.False(update.RestartRequested);
    }

    [Fact]
    public void TheScheduleOutlivesTheProgramAndADamagedFileIsKeptAsideAndStartsEmpty()
    {
        var first = new SimulatedNotifications(_dir.Path);
        first.Send(new ScheduledNotification { Id = 7, ChannelId = "c", Title = "t", Text = "x", FireTime = new DateTime(2026, 1, 2, 9, 0, 0), RepeatInterval = TimeSpan.FromHours(24) });

        // A new instance sees only what Send saved to the folder, so this proves that the id, time
        // and repeat interval were written.
        var next = new SimulatedNotifications(_dir.Path);
        var kept = Assert.Single(next.Scheduled);
        Assert.Equal((7, new DateTime(2026, 1, 2, 9, 0, 0), TimeSpan.FromHours(24)), (kept.Id, kept.FireTime, kept.RepeatInterval));
        next.CancelAll();
        // Yet another instance is used, because the emptied schedule must be saved too and not
        // just cleared in memory.
        Assert.Empty(new SimulatedNotifications(_dir.Path).Scheduled);

        File.WriteAllText(Path.Combine(_dir.Path, SimulatedNotifications.FileName), "{not json");
        var damaged = new SimulatedNotifications(_dir.Path);
        // The world is built before Scheduled is first read, and the line about the damaged file
        // lands in its Platform log.
        var world = new HeadlessWorld();
        Assert.Empty(damaged.Scheduled);
        var line = Assert.Single(world.Lines(LogChannel.Platform));
        // The folder path is escaped because it may hold characters with a meaning in a pattern.
        // Doubled braces give single ones in an interpolated string, so the name ends in eight
        // digits, a dash and six digits.
        Assert.Matches($@"^notifications\.json in {Regex.Escape(_dir.Path)} is damaged \(not a list of notifications\); kept it as (notifications\.json\.damaged-\d{{8}}-\d{{6}}) and the schedule starts empty$", line);
        var keptAs = Regex.Match(line, @"kept it as (\S+) ").Groups[1].Value;
        // The damaged text must survive unchanged under the name the log line gives.
        Assert.Equal("{not json", File.ReadAllText(Path.Combine(_dir.Path, keptAs)));
    }
}
