using System.Globalization;

namespace Platform.Storage;

/// <summary>
/// Moves a damaged file of the data folder (or a folder in its place) out of the way without ever deleting or
/// overwriting anything, so it can still be rescued by hand.
/// </summary>
internal static class DamagedStoreArchive
{
    // SQLite's side files belong to the main file; leaving them behind would let a fresh store replay a stale journal.
    private static readonly string[] SideFileSuffixes = ["-wal", "-shm"];

    /// <summary>Returns the path the damaged file was moved to.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        var kept = FreeName($"{path}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        if (Directory.Exists(path)) Directory.Move(path, kept);
        // A side file may be found wrong on its own, with no main file beside it.
        else if (Exists(path)) File.Move(path, kept);
        foreach (var suffix in SideFileSuffixes)
        {
            if (Exists(path + suffix))
            {
                File.Move(path + suffix, kept + suffix);
            }
        }
        return kept;
    }

    // A link counts whether or not it leads anywhere.
    private static bool Exists(string path) => File.Exists(path) || PrivateFile.IsLink(path);

    private static string FreeName(string candidate)
    {
        var name = candidate;
        for (var n = 2; IsTaken(name); n++)
        {
            name = $"{candidate}-{n}";
        }
        return name;
    }

    private static bool IsTaken(string name) =>
        Path.Exists(name) || SideFileSuffixes.Any(suffix => Path.Exists(name + suffix));
}
