
namespace Sdk;

/// <summary>
/// Keeps one repeating reminder scheduled: at the first start in a run it asks for the permission, registers
/// the channel, takes back what the app had pending or shown and schedules a fresh reminder a full interval
/// from now, so each launch pushes the next reminder out.
/// </summary>
public class DailyNotification : Component
{
    private const string Permission = "android.permission.POST_NOTIFICATIONS";
    private const int DefaultImportance = 3;

    /// <summary>The notification channel's id.</summary>
    public string channelID = "DailyNotification";
    /// <summary>The notification channel's name.</summary>
    public string channelName = "DailyNotificationCH";
    /// <summary>The notification's id; scheduling it again replaces it.</summary>
    public int NotificationID = 1234;
    /// <summary>Hours from now until the notification shows.</summary>
    public int Hours;
    /// <summary>The notification's text.</summary>
    public string MessageText = "";

    /// <summary>The scheduling has run in this run of the app; a reloaded scene does not run it again.</summary>
    public static bool isOnceDone
    {
        get => Engine.Current.Slots.Get<RunFlag>().Done;
        set => Engine.Current.Slots.Get<RunFlag>().Done = value;
    }

    /// <summary>Schedules the notification <see cref="Hours"/> from now, replacing the previous one.</summary>
    public void ScheduleCustom()
    {
        try
        {
            var interval = TimeSpan.FromHours(Hours);
            Engine.Services.Notifications.Send(new ScheduledNotification
            {
                Id = NotificationID,
                ChannelId = channelID,
                Title = Engine.Services.AppDisplayName,
                Text = MessageText,
                // The device's wall-clock time, which the phone keeps to whatever zone it moves to.
                FireTime = DateTime.SpecifyKind(Engine.Clock.Now + interval, DateTimeKind.Unspecified),
                RepeatInterval = interval,
            });
            DebugLog.Log("Notification: Scheduled Success.");
        }
        catch (Exception e)
        {
            DebugLog.Log("Notification: Exception in Creating..." + e.Message);
        }
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (isOnceDone) return;
        var notifications = Engine.Services.Notifications;
        notifications.RequestPermission(Permission);
        notifications.RegisterChannel(new NotificationChannel(channelID, channelName, "Generic notifications", DefaultImportance));
        CancelAll(notifications);
        ScheduleCustom();
        isOnceDone = true;
    }

    private static void CancelAll(INotificationService notifications)
    {
        try
        {
            notifications.CancelAll();
            DebugLog.Log("Notification: Daily Notification Canceled.");
        }
        catch (Exception e)
        {
            DebugLog.Log("Notification: Exception in Scheduling..." + e.Message);
        }
    }

    private sealed class RunFlag
    {
        public bool Done;
    }
}
