using System.Globalization;

namespace Platform.Services.Notifications;

/// <summary>
/// The local notification service on this machine. The schedule outlives the program, as the phone's does:
/// it is kept in <c>notifications.json</c> in the data folder, read back when the next run starts.
/// </summary>
public sealed class SimulatedNotifications : INotificationService
{
    public const string FileName = "notifications.json";

    private readonly string? _file;
    private readonly List<NotificationChannel> _channels = new();
    private List<ScheduledNotification>? _kept;

    public SimulatedNotifications(string? dataFolder = null) => _file = dataFolder is null ? null : Path.Combine(dataFolder, FileName);

    /// <summary>What the player answers to a permission request.</summary>
    public bool PermissionGranted { get; set; } = true;
    /// <summary>The permissions asked for and the player's answers, oldest first.</summary>
    public List<(string Permission, bool Granted)> PermissionRequests { get; } = new();
    public IReadOnlyList<NotificationChannel> Channels => _channels;
    public IReadOnlyList<ScheduledNotification> Scheduled => Schedule;

    // Read on first use, inside a run: the services are built before the engine whose log reports a damaged file.
    private List<ScheduledNotification> Schedule => _kept ??= ReadSchedule(_file);

    public void RequestPermission(string permission) => PermissionRequests.Add((permission, PermissionGranted));

    public void RegisterChannel(NotificationChannel channel)
    {
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
    }

    public void CancelAll()
    {
        Schedule.Clear();
        Save();
    }

    /// <summary>Kept whether or not the permission was granted: the phone, not the app, decides what shows.</summary>
    public void Send(ScheduledNotification notification)
    {
        Schedule.RemoveAll(n => n.Id == notification.Id);
        Schedule.Add(notification);
        Save();
    }

    public string Summary()
    {
        if (Schedule.Count == 0) return "Notifications: none scheduled";
        return "Notifications: " + string.Join("; ", Schedule.Select(n => string.Create(CultureInfo.InvariantCulture,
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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
            File.WriteAllText(_file, JsonRecord.Write(Schedule));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.WriteError("The notification service could not write " + _file + ": " + e.Message);
        }
    }
}
