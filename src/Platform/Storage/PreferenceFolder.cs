namespace Platform;

/// <summary>
/// Makes sure the data folder exists and accepts new files before SQLite touches it, so an unusable
/// folder is reported once, by name, at start-up instead of as an SQLite error at some later write.
/// </summary>
internal static class PreferenceFolder
{
    public static string EnsureWritable(string dataDir)
    {
        var folder = Path.GetFullPath(dataDir);
        try
        {
            Directory.CreateDirectory(folder);
            Probe(folder);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new PreferenceStoreUnavailableException(folder, "permission denied", e);
        }
        catch (IOException e)
        {
            throw new PreferenceStoreUnavailableException(folder, e.Message, e);
        }
        return folder;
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
