/*
 * Exercises SqlitePreferenceStore against real files in a temporary folder: reopening, damaged
 * files, a locked file, databases of other programs and unusable paths. xUnit builds a new
 * instance for each case, so each starts with its own folder and an empty report list. The Open
 * helper hands the store that list and a fixed time, which lets tests compare messages and kept
 * file names exactly. Tests that play another program write through a raw SqliteConnection, and
 * clear or disable its pool so that no idle handle stays on the file.
 */
using TestKit;
using Microsoft.Data.Sqlite;

namespace Platform.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 23, 12, 0, 0);
    /// <summary>
    /// Derived from Now: 2026-12-23 12:00:00 becomes the ending 20261223-120000, so the two
    /// constants must change together.
    /// </summary>
    private const string KeptName = "prefs.db.damaged-20261223-120000";

    private readonly TempDir _folder = new();
    /// <summary>
    /// Lines from opening land here, and so do write notices in a test that subscribes to them;
    /// Assert.Single therefore counts both kinds.
    /// </summary>
    private readonly List<string> _reports = [];

    private string DbPath => Path.Combine(_folder.Path, SqlitePreferenceStore.FileName);

    [Fact]
    public void ValuesSurviveReopenAndDisposeLeavesNoSideFiles()
    {
        // The store must be closed before the folder is listed, because an open database in
        // write-ahead mode has side files beside it.
        using (var store = Open())
        {
            store.SetInt("level", 7);
            store.SetFloat("volume", 0.75f);
            store.SetString("name", "Ana");
        }

        Assert.Equal([SqlitePreferenceStore.FileName], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
        using var reopened = Open();
        Assert.Equal((7, 0.75f, "Ana"), (reopened.GetInt("level"), reopened.GetFloat("volume"), reopened.GetString("name")));
    }

    [Theory]
    [InlineData("garbage", "file is not a database")]
    [InlineData("garbage with side files", "file is not a database")]
    [InlineData("broken pages", "database disk image is malformed: ")]
    public void DamagedFileIsKeptBesideAFreshStore(string damage, string reason)
    {
        // The bytes must be remembered here, since opening moves the damaged files to another
        // name.
        var original = Damage(damage);

        using var store = Open();

        var line = Assert.Single(_reports);
        // The reason is matched only as a prefix, with no closing bracket, so SQLite may add
        // detail after "malformed: ".
        Assert.StartsWith($"prefs.db in {_folder.Path} is damaged ({reason}", line);
        Assert.EndsWith($"; kept it as {KeptName} and started a fresh store", line);
        foreach (var (suffix, bytes) in original)
        {
            // The side-file suffix goes after the whole kept name, as in
            // prefs.db.damaged-20261223-120000-wal.
            var kept = Path.Combine(_folder.Path, KeptName + suffix);
            if (suffix == "-shm")
            {
                // SQLite rebuilds this index file while reading, so only its survival can be checked.
                Assert.True(File.Exists(kept));
            }
            else
            {
                Assert.Equal(bytes, File.ReadAllBytes(kept));
            }
        }
        // The fresh store must hold none of the old rows and must accept writes.
        Assert.Empty(store.ReadAll());
        store.SetInt("fresh", 1);
        Assert.Equal(1, store.GetInt("fresh"));
    }

    [Fact]
    public void AnEarlierDamagedCopyIsNeverOverwritten()
    {
        // Each call makes new random bytes, so the two damaged files differ and the final
        // comparisons can tell which copy is which.
        var first = Damage("garbage")[""];
        Open().Dispose();
        var second = Damage("garbage")[""];

        // Both openings use the same fixed time, so the kept names collide and the second copy has
        // to take "-2".
        Open().Dispose();

        Assert.EndsWith($"kept it as {KeptName}-2 and started a fresh store", _reports[^1]);
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(_folder.Path, KeptName)));
        Assert.Equal(second, File.ReadAllBytes(Path.Combine(_folder.Path, KeptName + "-2")));
    }

    [Fact]
    public void UnwritableFolderIsReportedByName()
    {
        var folder = UnwritableFolder();

        var error = Assert.Throws<PreferenceStoreUnavailableException>(() => SqlitePreferenceStore.Open(folder, _reports.Add));

        // Only the start is compared, because the folder is made unusable in different ways
        // depending on the system and user.
        Assert.StartsWith($"cannot use the preference folder {folder}: ", error.Message);
        Assert.Empty(_reports);
    }

    [Fact]
    public void TheStoreIsInWriteAheadLogMode()
    {
        // Without the write-ahead log every write waits for a rollback journal: a write's p99 goes from µs to ms.
        using var store = Open();

        using var probe = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly");
        probe.Open();
        using var command = probe.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    public void WritesTheFileRefusesWaitAreReadBackAndAreSavedOnceItTakesThemAgain()
    {
        using var store = Open();
        store.WriteNotice += _reports.Add;
        store.SetInt("kept", 1);
        // The lock is taken after "kept" was saved, so the delete below concerns a row that really
        // is in the file.
        using (var holder = HoldWriteLock())
        {
            store.SetInt("cash", 5);
            Assert.Equal(6, store.AddInt("cash", 1, 0));
            store.DeleteKey("kept");

            // Waiting writes count changed keys, not calls: SetInt and AddInt on "cash" plus the
            // delete of "kept" are three calls but give 2.
            Assert.Equal((6, false, 2), (store.GetInt("cash"), store.HasKey("kept"), store.WaitingWrites));
            // "kept" is still in the file at this point, so its absence shows that ReadAll lays
            // the waiting changes over the stored rows.
            Assert.Equal([new PreferenceEntry("cash", PreferenceType.Int, "6")], store.ReadAll());
            // Three refused writes produce one notice, not three.
            var told = Assert.Single(_reports);
            Assert.Equal($"cannot save to prefs.db in {_folder.Path}: it is locked by another program; close that program (the game keeps every change and saves it as soon as it can)", told);
        }

        // Leaving the block closed the holder, which rolled back its transaction and freed the
        // lock, so this flush can succeed.
        store.Flush();

        Assert.Equal($"prefs.db in {_folder.Path} can be written again; saved 2 changes that waited", _reports[^1]);
        // A second store has to get its values from the file, whereas the first could answer from
        // memory.
        using var other = SqlitePreferenceStore.Open(_folder.Path, _reports.Add);
        Assert.Equal([new PreferenceEntry("cash", PreferenceType.Int, "6")], other.ReadAll());
    }

    [Fact]
    public void AGroupReachesTheFileInOneStepAndWaitsAsOneWhileTheFileRefusesIt()
    {
        using var store = Open();
        using var reader = SqlitePreferenceStore.Open(_folder.Path, _reports.Add);
        var seenMidway = new List<PreferenceEntry>();

        store.Together(0, _ =>
        {
            store.SetString("queue", "[]");
            // Reads through a second store between the two writes of the group. Had "queue" been
            // committed on its own, it would show up here and fail the Assert.Empty below.
            seenMidway.AddRange(reader.ReadAll());
            store.SetFloat("cash", 48.7f);
        });
        using (HoldWriteLock())
        {
            store.Together(0, _ =>
            {
                store.SetString("queue", "[1]");
                store.SetFloat("cash", 47.4f);
            });
            // The group waits as one step but still counts its two keys.
            Assert.Equal(2, store.WaitingWrites);
        }
        store.Flush();

        Assert.Empty(seenMidway);
        // The values come from the second group, 47.4 and "[1]", which proves the waiting group
        // was saved. "cash" comes first although "queue" was written first.
        Assert.Equal([new PreferenceEntry("cash", PreferenceType.Float, "47.4"), new PreferenceEntry("queue", PreferenceType.String, "[1]")], reader.ReadAll());
    }

    [Fact]
    public void FlushGivesUpWaitingChangesWithTheReasonWhenTheFileStillRefusesThem()
    {
        using var store = Open();
        // Declared after the store, so it is disposed first and the lock is gone by the time the
        // store closes.
        using var holder = HoldWriteLock();
        store.SetInt("cash", 5);

        var error = Assert.Throws<PreferenceStoreUnavailableException>(store.Flush);

        Assert.Equal($"cannot use prefs.db in {_folder.Path}: it is locked by another program; close that program", error.Message);
        // A failed flush drops what was waiting; the changes are not kept for another try.
        Assert.Equal(0, store.WaitingWrites);
    }

    /// <summary>
    /// The second row uses the store's own table name with other columns, so a matching name alone
    /// must not be enough to accept a file.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE notes (id INTEGER, body TEXT)", "notes")]
    [InlineData("CREATE TABLE prefs (name TEXT, value TEXT)", "prefs")]
    public void AnotherProgramsDatabaseIsRefusedAndLeftAsItIs(string schema, string tables)
    {
        using (var connection = new SqliteConnection($"Data Source={DbPath}"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = schema;
            command.ExecuteNonQuery();
        }
        // Disposing a pooled connection leaves its file handle open in the pool. Clearing the
        // pools closes it, so the snapshot is taken of a file nobody holds.
        SqliteConnection.ClearAllPools();
        var before = File.ReadAllBytes(DbPath);

        var error = Assert.Throws<PreferenceStoreUnavailableException>(Open);

        Assert.Equal($"cannot use prefs.db in {_folder.Path}: it is an SQLite database of another program (tables: {tables}); move it out of the way or use another --data-dir", error.Message);
        // Equal bytes show the refusal came before any change, including the switch to write-ahead
        // mode, which would alter the file header.
        Assert.Equal(before, File.ReadAllBytes(DbPath));
    }

    [Theory]
    [InlineData("CREATE TRIGGER wipe AFTER INSERT ON prefs BEGIN DELETE FROM prefs; END", "trigger wipe")]
    [InlineData("CREATE TRIGGER keep BEFORE UPDATE ON prefs BEGIN SELECT RAISE(IGNORE); END", "trigger keep")]
    [InlineData("CREATE VIEW everything AS SELECT * FROM prefs", "view everything")]
    [InlineData("CREATE INDEX by_value ON prefs (v)", "index by_value")]
    public void OurTableWithObjectsTheGameNeverMakesIsAnotherProgramsStoreAndLeftAsItIs(string extra, string what)
    {
        // The store makes the table itself, so its columns are right and only the added object can
        // give the file away.
        using (var store = Open())
        {
            store.SetInt("Currency1", 6);
        }
        SqliteConnection.ClearAllPools();
        using (var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = extra;
            command.ExecuteNonQuery();
        }
        // Closing the last connection folds the write-ahead log into the main file, so this
        // snapshot already contains the added object.
        var before = File.ReadAllBytes(DbPath);

        var error = Assert.Throws<PreferenceStoreUnavailableException>(Open);

        Assert.Equal($"cannot use prefs.db in {_folder.Path}: it is an SQLite database of another program (the game never makes {what}); move it out of the way or use another --data-dir", error.Message);
        Assert.Equal(before, File.ReadAllBytes(DbPath));
    }

    [Fact]
    public void AStoreFileThatIsAFolderIsReportedAsSuch()
    {
        Directory.CreateDirectory(DbPath);

        var error = Assert.Throws<PreferenceStoreUnavailableException>(Open);

        Assert.Equal($"cannot use prefs.db in {_folder.Path}: it is a folder, not a file; move it out of the way and try again", error.Message);
    }

    [Theory]
    [InlineData("a-file", "it is a file, not a folder")]
    [InlineData("a-file/data/deeper", "{0}/a-file is a file, not a folder")]
    public void ADataFolderThatIsAFileIsReportedAsSuch(string given, string what)
    {
        File.WriteAllText(Path.Combine(_folder.Path, "a-file"), "");
        var folder = Path.Combine(_folder.Path, given);

        var error = Assert.Throws<PreferenceStoreUnavailableException>(() => SqlitePreferenceStore.Open(folder, _reports.Add));

        Assert.Equal($"cannot use the preference folder {folder}: {string.Format(what, _folder.Path)}; pass a folder you can write with --data-dir", error.Message);
    }

    [Fact]
    public void AStoreWhoseTableAnotherProgramDropsMidRunStopsWithOneLineRatherThanWriteOverIt()
    {
        using var store = Open();
        store.SetInt("cash", 5);
        using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            other.Open();
            using var drop = other.CreateCommand();
            drop.CommandText = "DROP TABLE prefs; CREATE TABLE notes (body TEXT)";
            drop.ExecuteNonQuery();
        }

        var error = Assert.Throws<PreferenceStoreUnavailableException>(() => store.SetInt("cash", 6));

        Assert.Equal($"cannot use prefs.db in {_folder.Path}: it was changed by another program while the game ran (SQLite Error 1: 'no such table: prefs'); close that program, then start the game again", error.Message);
        // The failure lasts: even a read of a value set earlier now throws instead of answering
        // from memory.
        Assert.Throws<PreferenceStoreUnavailableException>(() => store.GetInt("cash"));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>Another program in the middle of a write, holding the file's write lock until disposed.</summary>
    private SqliteConnection HoldWriteLock()
    {
        // Without pooling, disposing really closes the connection, which ends the open
        // transaction. The caller owns it and must dispose it to free the lock.
        var holder = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        holder.Open();
        using var command = holder.CreateCommand();
        // IMMEDIATE takes the write lock at once; a plain BEGIN would take none until the first
        // write.
        command.CommandText = "BEGIN IMMEDIATE";
        command.ExecuteNonQuery();
        return holder;
    }

    // The driver's connection pool runs a timer for as long as the pool lives, and a timer holds on to what was
    // ambient where it was made: a pool made inside a run would keep that run's engine for the rest of the process.
    [Fact]
    public void AStoreOpenedInsideARunDoesNotKeepThatRunsEngineAlive()
    {
        var (engine, store) = OpenInsideARun();
        using (store)
        {
            // The second collection frees objects that only became unreachable once the finalizers
            // had run.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.False(engine.TryGetTarget(out _), "the open store keeps the engine of the run it was opened in");
        }
    }

    /// <summary>
    /// Inlining could leave the engine in a local of the calling test, and that reference would
    /// keep it alive through the collections.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private (WeakReference<Engine>, SqlitePreferenceStore) OpenInsideARun()
    {
        // The world comes first so that the store is opened while this engine exists; only a weak
        // reference to it is returned.
        var engine = new HeadlessWorld().Engine;
        var store = Open();
        engine.Dispose();
        return (new WeakReference<Engine>(engine), store);
    }

    private SqlitePreferenceStore Open() => SqlitePreferenceStore.Open(_folder.Path, _reports.Add, Now);

    /// <summary>Damages the store files and returns their bytes by side-file suffix ("" for prefs.db itself).</summary>
    private Dictionary<string, byte[]> Damage(string damage)
    {
        var files = damage switch
        {
            "garbage" => new Dictionary<string, byte[]> { [""] = RandomBytes(4096) },
            "garbage with side files" => new() { [""] = RandomBytes(4096), ["-wal"] = RandomBytes(1000), ["-shm"] = RandomBytes(32768) },
            "broken pages" => new() { [""] = DatabaseWithBrokenPages() },
            _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, null),
        };
        foreach (var (suffix, bytes) in files)
        {
            // For "broken pages" this replaces the sound database that was just built at the same
            // path.
            File.WriteAllBytes(DbPath + suffix, bytes);
        }
        return files;
    }

    // A real database whose header is intact but whose table pages are overwritten, as after a torn disk write.
    private byte[] DatabaseWithBrokenPages()
    {
        using (var connection = new SqliteConnection($"Data Source={DbPath}"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The recursion yields 0 to 2000, so 2001 rows, enough to spread the table over
            // several pages beyond the first.
            command.CommandText = """
                CREATE TABLE prefs (k TEXT PRIMARY KEY NOT NULL, t TEXT NOT NULL, v TEXT NOT NULL);
                WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < 2000)
                INSERT INTO prefs SELECT 'key' || i, 'int', i FROM n;
                """;
            command.ExecuteNonQuery();
        }
        SqliteConnection.ClearAllPools();
        var bytes = File.ReadAllBytes(DbPath);
        // Overwrites bytes 4096 to 12287. With SQLite's default 4096-byte pages these are pages 2
        // and 3, so the header and schema on page 1 stay readable and the damage appears only when
        // the data is read.
        Array.Fill(bytes, (byte)0x5A, 4096, 2 * 4096);
        return bytes;
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        Random.Shared.NextBytes(bytes);
        return bytes;
    }

    // Root ignores permission bits, so there only a path below a regular file is sure to be unusable.
    private string UnwritableFolder()
    {
        // Windows also takes this path because File.SetUnixFileMode is not supported there.
        if (Environment.IsPrivilegedProcess || OperatingSystem.IsWindows())
        {
            var file = Path.Combine(_folder.Path, "a-file");
            File.WriteAllText(file, "");
            return Path.Combine(file, "prefs");
        }
        var folder = Path.Combine(_folder.Path, "read-only");
        Directory.CreateDirectory(folder);
        // Read and execute without write: the folder can be listed and entered, but no file can be
        // created in it.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
            | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        return folder;
    }
}
