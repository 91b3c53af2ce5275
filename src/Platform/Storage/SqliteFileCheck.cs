using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Platform.Storage;

/// <summary>What a database file of the data folder is found to be before anything writes to it: sound, damaged, or another program's.</summary>
internal static class SqliteFileCheck
{
    /// <summary>Null when the file is sound, otherwise its first problem on one line, fit for a report.</summary>
    public static string? Damage(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var verdict = command.ExecuteScalar() as string ?? "";
        if (verdict == "ok") return null;
        // SQLite lists every damaged page on its own line under a "*** in database main ***" heading.
        var firstProblem = verdict.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .FirstOrDefault(line => !line.StartsWith("***", StringComparison.Ordinal)) ?? "no details";
        return $"{raw.sqlite3_errstr(raw.SQLITE_CORRUPT).utf8_to_string()}: {firstProblem}";
    }

    /// <summary>The SQLite words for an error that means the file is not a sound database; null for any other error.</summary>
    public static string? DamageOf(SqliteException e) =>
        e.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT ? raw.sqlite3_errstr(e.SqliteErrorCode).utf8_to_string() : null;

    /// <summary>
    /// The name of the first of the file and its side files that is a symbolic link, else null: SQLite follows
    /// links, and would write the player's data wherever one leads.
    /// </summary>
    public static string? Link(string path) =>
        new[] { path, path + "-wal", path + "-shm", path + "-journal" }.FirstOrDefault(PrivateFile.IsLink) is { } link ? Path.GetFileName(link) : null;

    /// <summary>The tables of the file, by name.</summary>
    public static List<string> Tables(SqliteConnection connection) =>
        Column(connection, "SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name");

    /// <summary>Everything of the file's schema but its tables (indexes, views, triggers), as "type name", in order.</summary>
    public static List<string> OtherObjects(SqliteConnection connection) =>
        Column(connection, "SELECT type || ' ' || name FROM sqlite_schema WHERE type <> 'table' ORDER BY type, name");

    /// <summary>The columns of <paramref name="table"/>, in order.</summary>
    public static List<string> Columns(SqliteConnection connection, string table) =>
        Column(connection, $"SELECT name FROM pragma_table_info('{table}') ORDER BY cid");

    /// <summary>
    /// A checkpoint on close would fold the -wal into the file and delete the -wal and -shm: right for a sound file,
    /// but for a damaged one it would alter the file being kept and lose its side files.
    /// </summary>
    public static void SetCheckpointOnClose(SqliteConnection connection, bool enabled)
    {
        var rc = raw.sqlite3_db_config(connection.Handle!, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    /// <summary>True when SQLite opened the file read-only, as it quietly does with one it may not write.</summary>
    public static bool IsReadOnly(SqliteConnection connection) => raw.sqlite3_db_readonly(connection.Handle!, "main") == 1;

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static List<string> Column(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read()) values.Add(reader.GetString(0));
        return values;
    }
}
