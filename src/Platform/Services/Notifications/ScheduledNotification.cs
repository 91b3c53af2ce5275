namespace Platform.Services.Notifications;

/// <summary>A local notification as it is kept: its identifier and channel, texts, first firing (local time) and repeat interval.</summary>
public sealed class ScheduledNotification
{
    /// <summary>The notification's id.</summary>
    public int Id;
    /// <summary>Its channel.</summary>
    public string ChannelId = "";
    /// <summary>Its title.</summary>
    public string Title = "";
    /// <summary>Its text.</summary>
    public string Text = "";
    /// <summary>When it shows.</summary>
    public DateTime FireTime;
    /// <summary>How often it repeats; zero for once.</summary>
    public TimeSpan RepeatInterval;
}
