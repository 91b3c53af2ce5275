namespace GroceryStore.Running;

/// <summary>A failure the program reports as one line (what is wrong and what to do) with its exit code.</summary>
public sealed class ProgramFault(string message, int exitCode, Exception? inner = null) : Exception(message, inner)
{
    public int ExitCode { get; } = exitCode;
}
