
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

    public string channelID = "DailyNotification";
    public string channelName = "DailyNotificationCH";
    public int NotificationID = 1234;
    public int Hours;
    public string MessageText = "";

    /// <summary>The scheduling has run in this run of the app; a reloaded scene does not run it again.</summary>
    public static bool isOnceDone
    {
        get => Engine.Current.Slots.Get<RunFlag>().Done;
        set => Engine.Current.Slots.Get<RunFlag>().Done = value;
    }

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
