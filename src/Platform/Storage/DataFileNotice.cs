namespace Platform.Storage;

/// <summary>Where the fault of a data file is told when the program gives no notice of its own (a test's world).</summary>
public static class DataFileNotice
{
    /// <summary>The current engine's platform log; dropped on a thread that runs no engine, as a callback thread may.</summary>
    public static void ToPlatformLog(string line)
    {
        try
        {
            PlatformLog.WriteError(line);
        }
        catch (InvalidOperationException)
        {
        }
    }
}
