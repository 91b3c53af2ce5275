namespace Platform.Services.Notifications;

/// <summary>A local notification as it is kept: its identifier and channel, texts, first firing (local time) and repeat interval.</summary>
public sealed class ScheduledNotification
{
    public int Id;
    public string ChannelId = "";
    public string Title = "";
    public string Text = "";
    public DateTime FireTime;
    public TimeSpan RepeatInterval;
}
