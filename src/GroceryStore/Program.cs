/*
 * Starts the program and turns its outcome into an exit code. Main checks the open-file limit,
 * then parses the arguments, then runs the chosen command, each step only if the one before it
 * succeeded. Messages about failures go to standard error, so they don't mix with a command's
 * output.
 */
using System.Globalization;
using System.Text;
using GroceryStore.Cli;
using GroceryStore.Running;

namespace GroceryStore;

public static class Program
{
    public static int Main(string[] args)
    {
        // Before anything else loads: at a low limit the console itself may fail to load.
        if (OpenFileLimit.Shortfall() is { } tooFew)
        {
            // Writes straight to descriptor 2, without the console; a failed write is ignored, as
            // the exit code still reports the problem.
            new InheritedDescriptor(2).TryWrite(Encoding.UTF8.GetBytes($"grocery-store: {tooFew}\n"), out _);
            return ExitCodes.FileLimit;
        }
        CommandLine line;
        try
        {
            line = Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"grocery-store: {e.Message}");
            Console.Error.WriteLine(Usage.Text);
            return ExitCodes.Usage;
        }
        // Kept apart from parsing, so a failure while running prints its message without the usage
        // text.
        try
        {
            return Run(line);
        }
        catch (PreferenceStoreUnavailableException e)
        {
            return Fail(e.Message, ExitCodes.CannotGoOn);
        }
        catch (ProgramFault e)
        {
            return Fail(e.Message, e.ExitCode);
        }
    }

    private static CommandLine Parse(string[] args)
    {
        // Must come before parsing, which sees only the decoded strings. The index counts from 0,
        // so a bad first argument is reported as argument 1.
        var invalid = RawArguments.FirstInvalid(args);
        if (invalid >= 0)
            throw new UsageException($"argument {(invalid + 1).ToString(CultureInfo.InvariantCulture)} is not valid UTF-8 text; give every argument in UTF-8");
        return CommandLine.Parse(args);
    }

    /// <summary>
    /// Kinds without an arm of their own start the game, so a new command needs one here.
    /// </summary>
    private static int Run(CommandLine line) => line.Kind switch
    {
        CommandKind.Bench => StandardOutput.Writing(Bench.BenchCommand.Run),
        CommandKind.PrefsPrint => StandardOutput.Writing(output => PrefsCommand.Print(line, output)),
        CommandKind.PrefsSet => PrefsCommand.Set(line),
        CommandKind.Events => StandardOutput.Writing(output => EventsCommand.Print(DataFolder.Resolve(line.DataDir), output, line.EventsStamped)),
        CommandKind.Report => StandardOutput.Writing(output => Report.ReportCommand.Run(line, output)),
        _ => GameRun.Play(line),
    };

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"grocery-store: {message}");
        return exitCode;
    }
}
