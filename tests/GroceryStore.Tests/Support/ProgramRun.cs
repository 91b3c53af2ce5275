using System.Diagnostics;

namespace GroceryStore.Tests.Support;

/// <summary>Runs the built program as a child process, as a user would, and collects what it printed.</summary>
public sealed record ProgramRun(int ExitCode, string Stdout, string Stderr)
{
    public static readonly string ProgramDll = Path.Combine(AppContext.BaseDirectory, "grocery-store.dll");

    /// <summary>Runs the program, or with <paramref name="launcher"/> runs that command with exactly <paramref name="args"/>.</summary>
    public static ProgramRun Start(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = 120, string? launcher = null)
    {
        using var process = Spawn(args, environment, launcher);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"grocery-store {string.Join(' ', args)} ran over {timeoutSeconds} s");
        }
        return new ProgramRun(process.ExitCode, stdout.Result, stderr.Result);
    }

    public static ProgramRun Start(params string[] args) => Start((IEnumerable<string>)args);

    /// <summary>
    /// Starts the program and leaves it running; the caller reads or drains its output and ends it. Disposing it kills
    /// it if it still runs, so a run with no end cannot outlive a test that failed half way.
    /// </summary>
    public static Process Spawn(IEnumerable<string> args, IDictionary<string, string?>? environment = null, string? launcher = null)
    {
        var info = new ProcessStartInfo(launcher ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (launcher is null) info.ArgumentList.Add(ProgramDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (k, v) in environment ?? new Dictionary<string, string?>())
        {
            if (v is null) info.Environment.Remove(k);
            else info.Environment[k] = v;
        }
        var child = new ChildProgram { StartInfo = info };
        child.Start();
        return child;
    }

    /// <summary>Standard error's lines, without empty ones.</summary>
    public string[] ErrorLines => Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
