namespace Platform.Storage;

/// <summary>
/// Makes sure the data folder exists and accepts new files before SQLite touches it, so an unusable
/// folder is reported once, by name, at start-up instead of as an SQLite error at some later write.
/// </summary>
internal static class PreferenceFolder
{
    private const string WhatToDo = "pass a folder you can write with --data-dir";

    public static string EnsureWritable(string dataDir)
    {
        var folder = Path.GetFullPath(dataDir);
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
