namespace Platform.Services.Notifications;

/// <summary>A channel notifications are posted on; the importance follows the phone's scale, 3 being the default.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
