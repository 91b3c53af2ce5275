namespace Platform.Files;

/// <summary>Who holds a data folder: a game for its whole run, or a command for a moment.</summary>
public enum FolderHolder
{
    Game,
    Command,
}
