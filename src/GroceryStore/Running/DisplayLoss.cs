namespace GroceryStore.Running;

/// <summary>
/// The X display gone under the window (its server ended or was killed). There is no window to go on in and Xlib
/// ends the process as soon as its handler returns, so the run ends here: one line on standard error and in game.log,
/// the preference store closed (what waited saved, its journal folded in), and an exit code of its own.
/// </summary>
public static class DisplayLoss
{
    public static Action<string> Ends(SqlitePreferenceStore prefs, LogFile fileLog) => display =>
    {
        var line = $"the X display {display} went away under the window (its X server ended, or the connection to it broke); what the game saved is kept; start it again on a display that runs";
        fileLog.Append(new LogLine(LogChannel.Platform, LogLevel.Error, line).Text);
        prefs.Dispose();
        fileLog.Dispose();
        Console.Error.WriteLine($"grocery-store: {line}");
        Environment.Exit(ExitCodes.DisplayLost);
    };
}
