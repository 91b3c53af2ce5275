/*
 * Checks that sending a notification under an id already kept replaces the old one, with a new
 * SimulatedNotifications over the same directory for each run, so that only what is stored there
 * carries over.
 */
using TestKit;

namespace Platform.Tests.Services;

/// <summary>Runs of an app that sends its notifications by id, on a phone whose schedule outlives each run.</summary>
public sealed class NotificationScheduleTests : IDisposable
{
    private static readonly DateTime Nine = new(2026, 1, 2, 9, 0, 0);
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static ScheduledNotification Daily(int id, int run) =>
        new() { Id = id, ChannelId = "daily", Title = "Corner Shop", Text = "Run " + run, FireTime = Nine.AddDays(run), RepeatInterval = TimeSpan.FromHours(24) };

    /// <summary>
    /// In the second row id 1 is sent in runs 0 and 2: the later one lands behind id 2 and reads
    /// "Run 2". Ids are compared in kept order, texts after sorting.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1234, 1234, 1234 }, new[] { 1234 }, new[] { "Run 2" })]
    [InlineData(new[] { 1, 2, 1 }, new[] { 2, 1 }, new[] { "Run 1", "Run 2" })]
    [InlineData(new[] { 5, 6, 7 }, new[] { 5, 6, 7 }, new[] { "Run 0", "Run 1", "Run 2" })]
    public void ANotificationSentAgainUnderItsIdReplacesTheOneKeptFromAnEarlierRun(int[] sentPerRun, int[] keptIds, string[] keptTexts)
    {
        for (var run = 0; run < sentPerRun.Length; run++) new SimulatedNotifications(_dir.Path).Send(Daily(sentPerRun[run], run));

        var kept = new SimulatedNotifications(_dir.Path).Scheduled;

        Assert.Equal(keptIds, kept.Select(n => n.Id));
        Assert.Equal(keptTexts, kept.Select(n => n.Text).Order());
    }
}
