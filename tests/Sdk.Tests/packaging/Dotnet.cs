using System.Diagnostics;

namespace Sdk.Tests;

/// <summary>Runs the dotnet command line to its end and keeps what it printed.</summary>
public static class Dotnet
{
    // Packing and restoring on a loaded machine can take minutes; a run that never ends is still caught.
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(15);

    /// <summary>Exit code and the output, standard error after standard output.</summary>
    public static (int Exit, string Output) Run(string workingDirectory, params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = workingDirectory, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        info.Environment["DOTNET_NOLOGO"] = "1";
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Longest))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("dotnet " + string.Join(' ', arguments) + " did not end within " + Longest);
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
