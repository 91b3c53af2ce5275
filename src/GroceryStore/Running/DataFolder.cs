namespace GroceryStore.Running;

/// <summary>Where saved data lives: the given folder, else $XDG_DATA_HOME/grocery-store, else ~/.local/share/grocery-store.</summary>
public static class DataFolder
{
    public static string Resolve(string? given)
    {
        if (!string.IsNullOrEmpty(given)) return Path.GetFullPath(given);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "grocery-store");
    }
}
