using GroceryStore.Running;

namespace GroceryStore.Cli;

/// <summary>Prints the recorded analytics events, one JSON object a line, oldest first; stamped, each carries its session and device time.</summary>
public static class EventsCommand
{
    /// <exception cref="ProgramFault">The data folder or its events file cannot be read.</exception>
    public static int Print(string dataDir, TextWriter output, bool stamped = false)
    {
        try
        {
            var lines = stamped ? AnalyticsEventStore.ReadStampedLines(dataDir) : AnalyticsEventStore.ReadLines(dataDir);
            foreach (var line in lines) output.WriteLine(line);
            return ExitCodes.Ok;
        }
        catch (InvalidDataException e)
        {
            throw new ProgramFault($"cannot read the events: {e.Message}", ExitCodes.CannotGoOn, e);
        }
        catch (EventsUnreadableException e)
        {
            throw new ProgramFault($"{e.Message}; no further events were printed", ExitCodes.CannotGoOn, e);
        }
    }
}
