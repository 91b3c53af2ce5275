using System.Globalization;

namespace Platform;

/// <summary>
/// The local notification service on this machine. The schedule outlives the program, as the phone's does:
/// it is kept in <c>notifications.json</c> in the data folder, read back when the next run starts.
/// </summary>
public sealed class SimulatedNotifications : INotificationService
{
    public const string FileName = "notifications.json";

    private readonly string? _file;
    private readonly List<NotificationChannel> _channels = new();
    private List<ScheduledNotification> _scheduled;

    public SimulatedNotifications(string? dataFolder = null)
    {
        _file = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        _scheduled = ReadSchedule(_file);
    }

    /// <summary>What the player answers to a permission request.</summary>
    public bool PermissionGranted { get; set; } = true;
    /// <summary>The permissions asked for and the player's answers, oldest first.</summary>
    public List<(string Permission, bool Granted)> PermissionRequests { get; } = new();
    public IReadOnlyList<NotificationChannel> Channels => _channels;
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public void RequestPermission(string permission) => PermissionRequests.Add((permission, PermissionGranted));

    public void RegisterChannel(NotificationChannel channel)
    {
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
    }

    public void CancelAll()
    {
        _scheduled.Clear();
        Save();
    }

    /// <summary>Kept whether or not the permission was granted: the phone, not the app, decides what shows.</summary>
    public void Send(ScheduledNotification notification)
    {
        _scheduled.RemoveAll(n => n.Id == notification.Id);
        _scheduled.Add(notification);
        Save();
    }

    public string Summary()
    {
        if (_scheduled.Count == 0) return "Notifications: none scheduled";
        return "Notifications: " + string.Join("; ", _scheduled.Select(n => string.Create(CultureInfo.InvariantCulture,
            $"#{n.Id} on {n.ChannelId} at {n.FireTime:yyyy-MM-dd HH:mm}, every {n.RepeatInterval.TotalHours:0.##} h")))
            + (PermissionRequests.Count > 0 && !PermissionRequests[^1].Granted ? " (permission refused)" : "");
    }

    private static List<ScheduledNotification> ReadSchedule(string? file)
    {
        if (file is null || !File.Exists(file)) return new();
        try
        {
            if (JsonRecord.TryRead<List<ScheduledNotification>>(File.ReadAllText(file), out var kept)) return kept;
        }
        catch (IOException e)
        {
            PlatformLog.WriteError("The notification service could not read " + file + ": " + e.Message);
            return new();
        }
        PlatformLog.WriteError("The notification schedule " + file + " is damaged; it starts empty");
        return new();
    }

    private void Save()
    {
        if (_file is null) return;
        try
        {
            File.WriteAllText(_file, JsonRecord.Write(_scheduled));
        }
        catch (IOException e)
        {
            PlatformLog.WriteError("The notification service could not write " + _file + ": " + e.Message);
        }
    }
}
