namespace Platform.Files;

/// <summary>Who holds a data folder: a game for its whole run, or a command for a moment.</summary>
public enum FolderHolder
{
    /// <summary>A game, for its whole run.</summary>
    Game,
    /// <summary>A command, for a moment.</summary>
    Command,
}
