using System.Globalization;

namespace Platform.Files;

/// <summary>
/// The process's limit on open files. The runtime alone holds some 30 files open before the program starts, a game
/// over 100 at its peak (assemblies, native libraries, the databases and their side files, logs, the threads'
/// wake-up pipes); at a limit near that, a load fails deep inside the runtime with a stack trace, or a service's
/// answer never comes and the game hangs. The runtime raises the soft limit to the hard one as it starts, so what
/// is left is a hard limit too low, said at once.
/// </summary>
public static class OpenFileLimit
{
    /// <summary>The fewest open files a game is started with: its peak with room to spare.</summary>
    public const int Needed = 256;

    /// <summary>Null when there are enough, else the line that says what to raise.</summary>
    public static string? Shortfall() =>
        Posix.OpenFileLimits() is var (soft, _) && soft < Needed
            ? $"the limit on open files is {soft.ToString(CultureInfo.InvariantCulture)} (ulimit -n), and the game needs at least {Needed.ToString(CultureInfo.InvariantCulture)}; raise it (ulimit -n 1024) and start again"
            : null;
}
