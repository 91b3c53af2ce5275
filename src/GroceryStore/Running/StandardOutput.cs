namespace GroceryStore.Running;

/// <summary>Output a command was asked for: when standard output takes none of it (closed, full disk), that is the command's failure.</summary>
public static class StandardOutput
{
    /// <exception cref="ProgramFault">The output could not be written.</exception>
    public static T Writing<T>(TextWriter output, Func<T> write)
    {
        try
        {
            var result = write();
            output.Flush();
            return result;
        }
        // .NET reports a closed descriptor as access denied, with the OS's reason inside.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ProgramFault($"cannot write to standard output ({(e.InnerException ?? e).Message}); check where it is sent", ExitCodes.OutputNotWritten, e);
        }
    }
}
