using GroceryStore.Cli;
using GroceryStore.Running;
using Platform;

namespace GroceryStore;

public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine line;
        try
        {
            line = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"grocery-store: {e.Message}");
            Console.Error.WriteLine(Usage.Text);
            return ExitCodes.Usage;
        }
        try
        {
            return Run(line);
        }
        catch (PreferenceStoreUnavailableException e)
        {
            Console.Error.WriteLine($"grocery-store: {e.Message}");
            return ExitCodes.CannotGoOn;
        }
    }

    private static int Run(CommandLine line)
    {
        switch (line.Kind)
        {
            case CommandKind.Bench:
                return Bench.BenchCommand.Run(Console.Out);
            case CommandKind.Events:
                return EventsCommand.Print(DataFolder.Resolve(line.DataDir), Console.Out, Console.Error);
            case CommandKind.PrefsPrint:
            case CommandKind.PrefsSet:
                using (var store = SqlitePreferenceStore.Open(DataFolder.Resolve(line.DataDir), Console.Error.WriteLine))
                {
                    if (line.Kind == CommandKind.PrefsSet) PrefsCommand.Set(store, line);
                    else PrefsCommand.Print(store, Console.Out);
                }
                return ExitCodes.Ok;
            default:
                return GameRun.Play(line);
        }
    }
}
