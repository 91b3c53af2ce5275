using GroceryStore.Running;
using Microsoft.Data.Sqlite;

namespace GroceryStore.Cli;

/// <summary>Prints the recorded analytics events, one JSON object a line, oldest first.</summary>
public static class EventsCommand
{
    public static int Print(string dataDir, TextWriter output, TextWriter errors)
    {
        try
        {
            foreach (var line in AnalyticsEventStore.ReadLines(dataDir)) output.WriteLine(line);
            return ExitCodes.Ok;
        }
        catch (SqliteException e)
        {
            errors.WriteLine($"grocery-store: {Path.Combine(dataDir, AnalyticsEventStore.FileName)} cannot be read ({e.Message}); no further events were printed");
            return ExitCodes.CannotGoOn;
        }
    }
}
