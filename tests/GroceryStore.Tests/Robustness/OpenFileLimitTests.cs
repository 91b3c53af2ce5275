using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.Robustness;

/// <summary>
/// A shell's low limit on open files: a soft one (which the runtime raises) lets the command run; a hard one too low
/// is one line and exit 6, never a stack trace or a hang, and the folder is left as it was.
/// </summary>
public class OpenFileLimitTests : IDisposable
{
    private const string TooFew = "grocery-store: the limit on open files is 64 (ulimit -n), and the game needs at least 256; raise it (ulimit -n 1024) and start again";

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string, string, int> Limits => new()
    {
        { "-n 64", "--headless --autoplay --seconds 30", 6 },
        { "-n 64", "prefs", 6 },
        { "-n 96", "--headless --autoplay --seconds 30", 6 },
        { "-Sn 64", "--headless --autoplay --seconds 30", 0 },
        { "-Sn 64", "prefs", 0 },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void ALowLimitIsRaisedOrSaidInOneLine(string limit, string command, int exit)
    {
        Assert.Equal(0, ProgramRun.Start("prefs", "set", "Currency1", "int", "5", "--data-dir", _dir.Path).ExitCode);
        var before = Directory.GetFiles(_dir.Path).Order().ToArray();

        var run = ProgramRun.Start(["-c", $"ulimit {limit} && exec dotnet \"$0\" {command} --data-dir \"$1\"", ProgramRun.ProgramDll, _dir.Path], launcher: "sh", timeoutSeconds: 180);

        Assert.Equal(exit, run.ExitCode);
        if (exit == 0)
        {
            Assert.Equal("", run.Stderr);
            Assert.Contains("Currency1\tint\t5", ProgramRun.Start("prefs", "--data-dir", _dir.Path).Stdout.Split('\n'));
            return;
        }
        Assert.Equal(TooFew.Replace("64", limit[^2..], StringComparison.Ordinal), Assert.Single(run.ErrorLines));
        Assert.Equal(before, Directory.GetFiles(_dir.Path).Order().ToArray());
    }
}
