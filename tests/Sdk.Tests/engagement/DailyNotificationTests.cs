/*
 * Checks the daily reminder: every launch replaces the stored one, a second start in the same run
 * does nothing, and a refused permission does not prevent scheduling. The schedule lives in a
 * temporary folder owned by the test, so two worlds built on that folder act as two launches on
 * one device. A reminder does its work when the world steps.
 */
using TestKit;

namespace Sdk.Tests;

public class DailyNotificationTests : IDisposable
{
    /// <summary>
    /// Tolerance for fire times, since stepping a frame may move the clock slightly past the set
    /// time.
    /// </summary>
    private static readonly TimeSpan OneFrame = TimeSpan.FromSeconds(0.1);
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    // A run of the app on a device in UTC+2 whose clock reads the given local time; the schedule is kept in the folder.
    private SdkWorld Launch(int hour, int minute = 0)
    {
        var world = new SdkWorld(services: new OutsideServices(_dir.Path) { AppDisplayName = "Corner Shop" });
        world.Engine.Clock.LocalOffset = TimeSpan.FromHours(2);
        // The clock takes UTC, so 9:00 local is set as 7:00. An hour below 2 would make the
        // DateTime constructor throw.
        world.Engine.Clock.Set(new DateTime(2026, 3, 9, hour - 2, minute, 0, DateTimeKind.Utc));
        return world;
    }

    private static DailyNotification AddReminder(SdkWorld world)
    {
        var reminder = world.Add<DailyNotification>("Reminder");
        reminder.Hours = 24;
        reminder.MessageText = "Come back";
        return reminder;
    }

    [Fact]
    public void EachLaunchReplacesTheReminderWithOneAFullIntervalLater()
    {
        var morning = Launch(9);
        AddReminder(morning);
        morning.Step();
        var evening = Launch(15, 30);
        AddReminder(evening);
        evening.Step();

        // Read by a new instance over the same folder, so the single entry is what was stored and
        // not what one run remembers.
        var kept = Assert.Single(new SimulatedNotifications(_dir.Path).Scheduled);
        Assert.Equal((1234, "DailyNotification"), (kept.Id, kept.ChannelId));
        // The evening launch at 15:30 on 9 March plus 24 hours; the morning's 9:00 entry must be
        // gone.
        Assert.Equal(new DateTime(2026, 3, 10, 15, 30, 0), kept.FireTime, OneFrame);
        Assert.Equal(TimeSpan.FromHours(24), kept.RepeatInterval);
        Assert.Equal(("Corner Shop", "Come back"), (kept.Title, kept.Text));
        var channel = Assert.Single(evening.Notifications.Channels);
        Assert.Equal(new NotificationChannel("DailyNotification", "DailyNotificationCH", "Generic notifications", 3), channel);
        Assert.Equal(["Notification: Daily Notification Canceled.", "Notification: Scheduled Success."], evening.Lines(LogChannel.Debug));
    }

    [Fact]
    public void ASecondStartInTheSameRunChangesNothing()
    {
        var world = Launch(9);
        AddReminder(world);
        world.Step();
        // If the second start rescheduled, the reminder would fire at 12:00 the next day and no
        // longer at 9:00.
        world.Engine.Clock.Advance(TimeSpan.FromHours(3));

        AddReminder(world);
        world.Step();

        Assert.Equal(new DateTime(2026, 3, 10, 9, 0, 0), Assert.Single(world.Notifications.Scheduled).FireTime, OneFrame);
        Assert.Single(world.Notifications.PermissionRequests);
        Assert.Single(world.Lines(LogChannel.Debug), "Notification: Scheduled Success.");
    }

    [Fact]
    public void ARefusedPermissionStillSchedulesTheReminder()
    {
        var world = Launch(9);
        world.Notifications.PermissionGranted = false;
        AddReminder(world);

        world.Step();

        Assert.Equal([("android.permission.POST_NOTIFICATIONS", false)], world.Notifications.PermissionRequests);
        Assert.Single(world.Notifications.Scheduled);
    }
}
