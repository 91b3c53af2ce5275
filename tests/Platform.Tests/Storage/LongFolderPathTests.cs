/*
 * Checks the longest folder path the game's databases accept, with 491 as the last length that
 * works and 492 as the first refused. Each case builds a path of an exact length, then either
 * writes and reads back both databases or expects an error with no folder made.
 */
using TestKit;

namespace Platform.Tests.Storage;

/// <summary>A data folder whose path is near the longest SQLite takes: it works in full, or it is refused before anything is made.</summary>
public sealed class LongFolderPathTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 25, 17, 0, 0, DateTimeKind.Utc);

    private readonly TempDir _root = new();

    public void Dispose() => _root.Dispose();

    [Theory]
    [InlineData(491, true)]
    [InlineData(492, false)]
    [InlineData(600, false)]
    [InlineData(4000, false)]
    public void AFolderPathWorksForBothDatabasesOrIsRefusedAtOnce(int length, bool works)
    {
        var folder = PathOf(length);

        if (works)
        {
            // Closed before the folder is opened again below, so the 6 read there comes from the
            // disk.
            using (var prefs = SqlitePreferenceStore.Open(folder, _ => { }))
            {
                prefs.SetInt("Currency1", 6);
            }
            var told = new List<string>();
            using (var events = AnalyticsEventStore.Open(folder, Start, told.Add))
            {
                events.Append(new AnalyticsEvent("kept", []), Start);
            }
            Assert.Empty(told);
            Assert.Equal(["""{"name":"kept","params":[]}"""], AnalyticsEventStore.ReadLines(folder));
            using var reopened = SqlitePreferenceStore.Open(folder, _ => { });
            Assert.Equal(6, reopened.GetInt("Currency1"));
            return;
        }
        var error = Assert.Throws<PreferenceStoreUnavailableException>(() => SqlitePreferenceStore.Open(folder, _ => { }));
        Assert.Equal($"cannot use the preference folder {folder}: its path is {length} bytes long, and the game's databases take a folder path of at most 491; pass a shorter one with --data-dir", error.Message);
        Assert.False(Directory.Exists(folder));
        // The folder lock must refuse the same path.
        Assert.Throws<PreferenceStoreUnavailableException>(() => DataFolderLock.TryAcquire(folder, TimeSpan.Zero));
    }

    // Folders of at most 200 characters each, so only the whole path is long.
    private string PathOf(int length)
    {
        var path = _root.Path;
        while (path.Length < length)
        {
            var room = length - path.Length - 1;
            // Room for 201 would leave one character after a 200-character name, enough for a
            // separator but no name, and the loop would never end. Taking 100 leaves room for
            // exactly 100 more.
            path = Path.Combine(path, new string('d', Math.Min(200, room == 201 ? 100 : room)));
        }
        Assert.Equal(length, path.Length);
        return path;
    }
}
