using System.Text;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Platform.Services.Notifications;

/// <summary>
/// The local notification service on this machine. The schedule outlives the program, as the phone's does:
/// it is kept in <c>notifications.json</c> in the data folder, read back when the next run starts. A file that does
/// not read as a schedule (damaged, another program's, a folder) is kept aside and the schedule starts empty; while the
/// file cannot be written the schedule is kept in memory and written at the next change or at the end of the run.
/// </summary>
public sealed class SimulatedNotifications : INotificationService, IDisposable
{
    /// <summary>The schedule's file name in the data folder.</summary>
    public const string FileName = "notifications.json";

    private readonly string? _file;
    private readonly Action<string> _fileNotice;
    private string? _writeFault;
    private readonly List<NotificationChannel> _channels = new();
    private List<ScheduledNotification>? _kept;

    /// <summary>Keeps the schedule in <paramref name="dataFolder"/>, when given.</summary>
    public SimulatedNotifications(string? dataFolder = null, Action<string>? fileNotice = null)
    {
        _file = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        _fileNotice = fileNotice ?? DataFileNotice.ToPlatformLog;
    }

    /// <summary>What the player answers to a permission request.</summary>
    public bool PermissionGranted { get; set; } = true;
    /// <summary>The permissions asked for and the player's answers, oldest first.</summary>
    public List<(string Permission, bool Granted)> PermissionRequests { get; } = new();
    /// <summary>The registered channels.</summary>
    public IReadOnlyList<NotificationChannel> Channels => _channels;
    /// <summary>The scheduled notifications.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => Schedule;

    // Read on first use, inside a run: the services are built before the engine whose log reports a damaged file.
    private List<ScheduledNotification> Schedule => _kept ??= ReadSchedule();

    /// <inheritdoc/>
    public void RequestPermission(string permission) => PermissionRequests.Add((permission, PermissionGranted));

    /// <inheritdoc/>
    public void RegisterChannel(NotificationChannel channel)
    {
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
    }

    /// <inheritdoc/>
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

    /// <summary>What is scheduled, as one line a notification.</summary>
    public string Summary()
    {
        if (Schedule.Count == 0) return "Notifications: none scheduled";
        return "Notifications: " + string.Join("; ", Schedule.Select(n => string.Create(CultureInfo.InvariantCulture,
            $"#{n.Id} on {n.ChannelId} at {n.FireTime:yyyy-MM-dd HH:mm}, every {n.RepeatInterval.TotalHours:0.##} h")))
            + (PermissionRequests.Count > 0 && !PermissionRequests[^1].Granted ? " (permission refused)" : "");
    }

    /// <summary>Writes a schedule that could not be written before; a run ends with it on disk if the file takes it.</summary>
    public void Dispose()
    {
        if (_writeFault is null) return;
        Save();
        if (_writeFault is not null) _fileNotice($"could not save {FileName} in {Path.GetDirectoryName(_file)} before closing: {_writeFault}");
    }

    private List<ScheduledNotification> ReadSchedule()
    {
        if (_file is null || !Path.Exists(_file)) return new();
        try
        {
            if (!Directory.Exists(_file) && TryReadSchedule(_file, out var kept))
                return kept;
            var kind = Directory.Exists(_file) ? "is a folder, not a file" : "is damaged (not a list of notifications)";
            _fileNotice($"{FileName} in {Path.GetDirectoryName(_file)} {kind}; kept it as {Path.GetFileName(DamagedStoreArchive.MoveAside(_file, DateTime.Now))} and the schedule starts empty");
        }
        catch (Exception e) when (FileFault.IsFileFault(e))
        {
            _fileNotice($"cannot read {FileName} in {Path.GetDirectoryName(_file)}: {FileFault.Describe(_file, e)}; the schedule starts empty");
        }
        return new();
    }

    private static bool TryReadSchedule(string file, [NotNullWhen(true)] out List<ScheduledNotification>? kept)
    {
        try
        {
            return JsonRecord.TryRead(BoundedFile.ReadAllText(file), out kept) && kept.All(n => n is not null);
        }
        catch (InvalidDataException)
        {
            kept = null;
            return false;
        }
    }

    // Replaced in one move, so a stop mid-write leaves the old schedule or the new one.
    private void Save()
    {
        if (_file is null) return;
        try
        {
            PrivateFile.Replace(_file, Encoding.UTF8.GetBytes(JsonRecord.Write(Schedule)));
        }
        catch (Exception e) when (FileFault.IsFileFault(e))
        {
            var reason = FileFault.Describe(_file, e);
            if (_writeFault is null) _fileNotice($"cannot save {FileName} in {Path.GetDirectoryName(_file)}: {reason} (the schedule is kept and saved as soon as it can)");
            _writeFault = reason;
            return;
        }
        if (_writeFault is not null) _fileNotice($"{FileName} in {Path.GetDirectoryName(_file)} can be written again; saved the schedule that waited");
        _writeFault = null;
    }
}
