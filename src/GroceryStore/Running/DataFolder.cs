namespace GroceryStore.Running;

/// <summary>Where saved data lives: the given folder, else $XDG_DATA_HOME/grocery-store, else ~/.local/share/grocery-store.</summary>
public static class DataFolder
{
    /// <exception cref="ProgramFault">No folder was given and there is no usable home folder to keep the data in.</exception>
    public static string Resolve(string? given)
    {
        if (!string.IsNullOrEmpty(given)) return Path.GetFullPath(given);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG rules say a relative path there is invalid and to be ignored.
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg) ? xdg : Path.Combine(Home(), ".local", "share");
        return Path.Combine(root, "grocery-store");
    }

    // .NET gives an empty path for a home folder that does not exist, which would put the data under whatever folder the
    // game was started from, a different one each time.
    private static string Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (Path.IsPathFullyQualified(home) && Directory.Exists(home)) return home;
        var what = home == "" ? "no home folder is set"
            : Path.IsPathFullyQualified(home) ? $"the home folder {home} does not exist"
            : $"the home folder {home} is not an absolute path";
        throw new ProgramFault($"{what}, so there is no folder to keep the saved data in; set HOME to your home folder or XDG_DATA_HOME to an absolute path, or pass --data-dir DIR", ExitCodes.CannotGoOn);
    }
}
