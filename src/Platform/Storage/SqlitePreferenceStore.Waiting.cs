using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Platform.Storage;

/// <summary>Writes the file would not take, kept until it takes them again.</summary>
public sealed partial class SqlitePreferenceStore
{
    // A retry can wait out the busy timeout, so it is not tried on every call.
    private static readonly TimeSpan RetryEvery = TimeSpan.FromSeconds(2);

    // A null entry is a delete that is waiting.
    private readonly Dictionary<string, PreferenceEntry?> _waiting = new(StringComparer.Ordinal);
    private string? _waitReason;
    private long _lastTry;

    /// <summary>How many changes are waiting to be written.</summary>
    public int WaitingWrites => _waiting.Count;

    private bool IsWaiting => _waitReason is not null;

    /// <summary>
    /// Saves the waiting changes now. When the file still refuses them they are given up and the exception
    /// says why: for a short command that must fail rather than keep waiting.
    /// </summary>
    /// <exception cref="PreferenceStoreUnavailableException">The changes could not be saved.</exception>
    public void Flush()
    {
        if (!IsWaiting || TrySaveWaiting()) return;
        var reason = _waitReason!;
        _waiting.Clear();
        _waitReason = null;
        throw PreferenceStoreUnavailableException.ForStore(_folder, reason);
    }

    private void Write(string key, PreferenceEntry? entry, Action statement)
    {
        if (_inTransaction)
        {
            statement();
            return;
        }
        if (!IsWaiting)
        {
            try
            {
                statement();
                return;
            }
            catch (SqliteException e) when (StoreFault.IsPassing(e))
            {
                if (FreedSpace(e))
                {
                    Write(key, entry, statement);
                    return;
                }
                StartWaiting(e);
            }
            catch (SqliteException e)
            {
                throw ChangedUnderneath(e);
            }
        }
        _waiting[key] = entry;
        RetryWhenDue();
    }

    private bool TryFindPending(string key, out PreferenceEntry? entry)
    {
        if (IsWaiting) RetryWhenDue();
        return _waiting.TryGetValue(key, out entry);
    }

    private void OverlayPending(Dictionary<string, PreferenceEntry> entries)
    {
        foreach (var (key, entry) in _waiting)
        {
            if (entry is null) entries.Remove(key);
            else entries[key] = entry;
        }
    }

    /// <summary>
    /// On a full disk, gives up the room kept for the saves (once a spell) so the write that failed can be tried again
    /// at once; false when the fault is another, or there is no room kept.
    /// </summary>
    private bool FreedSpace(SqliteException e)
    {
        if (StoreFault.Describe(e, _folder, Path.Combine(_folder, FileName)) != FileFault.DiskFull || !SpaceReserve.TryGiveUp(_folder)) return false;
        WriteNotice?.Invoke($"the disk is full: gave up the room kept for the saves ({SpaceReserve.FileName} in {_folder}) so they go on; the logs and the events wait until there is room; {FileFault.DiskFull}");
        return true;
    }

    private void StartWaiting(SqliteException e)
    {
        _waitReason = StoreFault.Describe(e, _folder, Path.Combine(_folder, FileName));
        _lastTry = Stopwatch.GetTimestamp();
        WriteNotice?.Invoke($"cannot save to {FileName} in {_folder}: {_waitReason} (the game keeps every change and saves it as soon as it can)");
    }

    private void RetryWhenDue()
    {
        if (Stopwatch.GetElapsedTime(_lastTry) >= RetryEvery) TrySaveWaiting();
    }

    private bool TrySaveWaiting()
    {
        _lastTry = Stopwatch.GetTimestamp();
        try
        {
            InTransaction(() => WriteAll(_waiting));
        }
        catch (SqliteException e) when (StoreFault.IsPassing(e))
        {
            if (FreedSpace(e)) return TrySaveWaiting();
            _waitReason = StoreFault.Describe(e, _folder, Path.Combine(_folder, FileName));
            return false;
        }
        catch (SqliteException e)
        {
            throw ChangedUnderneath(e);
        }
        var count = _waiting.Count;
        _waiting.Clear();
        _waitReason = null;
        WriteNotice?.Invoke($"{FileName} in {_folder} can be written again; saved {Changes(count)} that waited");
        return true;
    }

    private int WriteAll(Dictionary<string, PreferenceEntry?> changes)
    {
        foreach (var (key, entry) in changes)
        {
            if (entry is null) Bind(_delete, key).ExecuteNonQuery();
            else Bind(_upsert, key, entry.Type.ToName(), entry.Value).ExecuteNonQuery();
        }
        return changes.Count;
    }

    private void SaveOrReportPendingAtClose()
    {
        if (!IsWaiting || TrySaveWaiting()) return;
        WriteNotice?.Invoke($"could not save {Changes(_waiting.Count)} to {FileName} in {_folder} before closing: {_waitReason}");
    }

    private static string Changes(int count) => count == 1 ? "1 change" : $"{count.ToString(CultureInfo.InvariantCulture)} changes";
}
