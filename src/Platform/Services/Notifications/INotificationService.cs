namespace Platform.Services.Notifications;

/// <summary>The phone's local notifications and the runtime permission to post them.</summary>
public interface INotificationService
{
    /// <summary>Asks the player for <paramref name="permission"/>; the answer is not waited for.</summary>
    void RequestPermission(string permission);

    /// <summary>Registers a notification channel.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Takes back every notification of the app, scheduled or shown.</summary>
    void CancelAll();

    /// <summary>Schedules <paramref name="notification"/>; one with the same identifier is replaced.</summary>
    void Send(ScheduledNotification notification);
}
