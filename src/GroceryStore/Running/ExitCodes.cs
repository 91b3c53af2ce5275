namespace GroceryStore.Running;

/// <summary>The program's exit codes, one per kind of failure; the README lists them beside the command line.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>The data folder or its store cannot be used, or another game has the folder open.</summary>
    public const int CannotGoOn = 1;
    /// <summary>An unknown option, a missing or bad value, options that do not go together.</summary>
    public const int Usage = 2;
    /// <summary>No X display to open the window on.</summary>
    public const int NoDisplay = 3;
    /// <summary>What the program was asked to write (a screenshot, the printed values) could not be written.</summary>
    public const int OutputNotWritten = 4;
    /// <summary>The X display went away under the open window.</summary>
    public const int DisplayLost = 5;
    /// <summary>The limit on open files is too low for the game, and cannot be raised.</summary>
    public const int FileLimit = 6;
}
