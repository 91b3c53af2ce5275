using TestKit;

namespace Platform.Tests.Services;

public class SimulatedPromptServicesTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private readonly TempDir _dir = new();
    private readonly ServiceAnswers _answers = new();

    public void Dispose() => _dir.Dispose();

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
        var download = update.StartUpdate(AskInfo(update)!, new AppUpdateOptions(Flexible: true, AllowAssetPackDeletion: false));
        Assert.True(_answers.DeliverAndWait(Timeout));
        Assert.True(download.IsDone);

        update.CompleteUpdate(_ => Assert.Fail("a downloaded update installs"));
        Assert.True(update.RestartRequested);

        var restarted = new SimulatedAppUpdate(_answers, _dir.Path) { Available = true };
        Assert.False(AskInfo(restarted)!.UpdateAvailable);
        Assert.False(restarted.RestartRequested);
    }

    [Fact]
    public void CompletingBeforeTheDownloadEndedAnswersWithAnErrorAndDoesNotRestart()
    {
        var update = new SimulatedAppUpdate(_answers) { Available = true, DownloadSeconds = 0.5f };
        string? error = null;
        update.StartUpdate(AskInfo(update)!, new AppUpdateOptions(true, false));

        update.CompleteUpdate(e => error = e);
        Assert.True(_answers.DeliverAndWait(Timeout));

        Assert.Equal(SimulatedAppUpdate.NoUpdateError, error);
        Assert.False(update.RestartRequested);
    }

    [Fact]
    public void TheScheduleOutlivesTheProgramAndADamagedFileStartsEmpty()
    {
        var first = new SimulatedNotifications(_dir.Path);
        first.Send(new ScheduledNotification { Id = 7, ChannelId = "c", Title = "t", Text = "x", FireTime = new DateTime(2026, 1, 2, 9, 0, 0), RepeatInterval = TimeSpan.FromHours(24) });

        var next = new SimulatedNotifications(_dir.Path);
        var kept = Assert.Single(next.Scheduled);
        Assert.Equal((7, new DateTime(2026, 1, 2, 9, 0, 0), TimeSpan.FromHours(24)), (kept.Id, kept.FireTime, kept.RepeatInterval));
        next.CancelAll();
        Assert.Empty(new SimulatedNotifications(_dir.Path).Scheduled);

        File.WriteAllText(Path.Combine(_dir.Path, SimulatedNotifications.FileName), "{not json");
        var damaged = new SimulatedNotifications(_dir.Path);
        var world = new HeadlessWorld();
        Assert.Empty(damaged.Scheduled);
        Assert.Single(world.Lines(LogChannel.Platform), l => l.EndsWith(" is damaged; it starts empty", StringComparison.Ordinal));
    }
}
