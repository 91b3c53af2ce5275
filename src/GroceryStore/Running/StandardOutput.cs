using System.Text;

namespace GroceryStore.Running;

/// <summary>
/// Output a command was asked for (the printed values, the events, the bench's figures): when standard output takes
/// none of it (closed, a closed pipe, a full disk), that is the command's failure.
/// </summary>
public static class StandardOutput
{
    /// <summary>Runs <paramref name="write"/> on standard output and flushes it; opened first, before the command opens any file of its own.</summary>
    /// <exception cref="ProgramFault">The output could not be written.</exception>
    public static T Writing<T>(Func<TextWriter, T> write)
    {
        // Each line goes out as it is written, so a long command (the bench) shows its figures as they come.
        using var output = new StreamWriter(new StandardOutputStream(), new UTF8Encoding(false)) { AutoFlush = true };
        var result = write(output);
        output.Flush();
        return result;
    }
}
