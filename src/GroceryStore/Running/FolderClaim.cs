
namespace GroceryStore.Running;

/// <summary>How each command claims the data folder: a game for its whole run, a write for its moment.</summary>
public static class FolderClaim
{
    // How long a claim waits for a game that holds the folder to end; behind a command it waits as long as that takes.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <exception cref="ProgramFault">Another game has the folder open.</exception>
    public static DataFolderLock ForGame(string dataDir) =>
        DataFolderLock.TryAcquire(dataDir, Patience, FolderHolder.Game)
        ?? throw new ProgramFault($"another game has the data folder {Path.GetFullPath(dataDir)} open; close it first, or give this one another --data-dir", ExitCodes.CannotGoOn);

    /// <exception cref="ProgramFault">A game has the folder open and would not see the change.</exception>
    public static DataFolderLock ForWrite(string dataDir) =>
        DataFolderLock.TryAcquire(dataDir, Patience, FolderHolder.Command)
        ?? throw new ProgramFault($"a game has the data folder {Path.GetFullPath(dataDir)} open and would not see the change; close the game, then set the value", ExitCodes.CannotGoOn);

    /// <summary>The folder when it is free; null while a game runs, since reading needs no claim.</summary>
    public static DataFolderLock? ForRead(string dataDir) => DataFolderLock.TryAcquire(dataDir, TimeSpan.Zero, FolderHolder.Command);
}
