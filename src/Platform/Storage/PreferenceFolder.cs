using System.Globalization;
using System.Text;

namespace Platform.Storage;

/// <summary>
/// Makes sure the data folder exists and accepts new files before SQLite touches it, so an unusable
/// folder is reported once, by name, at start-up instead of as an SQLite error at some later write.
/// </summary>
internal static class PreferenceFolder
{
    private const string WhatToDo = "pass a folder you can write with --data-dir";

    // SQLite's file layer takes a path of at most 512 bytes, and needs room in it for the 8 of a "-journal" name.
    private const int DatabasePathBytes = 512 - 8;

    /// <summary>The longest path of a data folder whose databases SQLite can open, in UTF-8 bytes.</summary>
    public static readonly int MaxPathBytes = DatabasePathBytes - 1 - Math.Max(SqlitePreferenceStore.FileName.Length, AnalyticsEventStore.FileName.Length);

    public static string EnsureWritable(string dataDir)
    {
        var folder = Path.GetFullPath(dataDir);
        var bytes = Encoding.UTF8.GetByteCount(folder);
        if (bytes > MaxPathBytes)
        {
            throw PreferenceStoreUnavailableException.ForFolder(folder,
                $"its path is {bytes.ToString(CultureInfo.InvariantCulture)} bytes long, and the game's databases take a folder path of at most {MaxPathBytes.ToString(CultureInfo.InvariantCulture)}; pass a shorter one with --data-dir");
        }
        if (FileInTheWay(folder) is { } file)
        {
            var what = file == folder ? "it is a file, not a folder" : $"{file} is a file, not a folder";
            throw PreferenceStoreUnavailableException.ForFolder(folder, $"{what}; {WhatToDo}");
        }
        try
        {
            PrivateFile.CreateFolder(folder);
            Probe(folder);
        }
        catch (UnauthorizedAccessException e)
        {
            throw PreferenceStoreUnavailableException.ForFolder(folder, $"permission denied; {WhatToDo}", e);
        }
        catch (IOException e)
        {
            throw PreferenceStoreUnavailableException.ForFolder(folder, $"{e.Message.TrimEnd('.')}; {WhatToDo}", e);
        }
        return folder;
    }

    /// <summary>The folder itself or the nearest existing folder above it, when that is a regular file.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (var at = folder; at is not null; at = Path.GetDirectoryName(at))
        {
            if (Directory.Exists(at)) return null;
            if (File.Exists(at)) return at;
        }
        return null;
    }

    // A unique name so two processes probing at once never collide on the same file.
    private static void Probe(string folder)
    {
        var probe = Path.Combine(folder, $".prefs-probe-{Guid.NewGuid():N}");
        using (File.Create(probe, 1, FileOptions.DeleteOnClose))
        {
        }
    }
}
