/*
 * Runs the program in child processes and checks its command line: what prefs set stores and prefs
 * prints, the error line and exit code for bad input, and what happens when standard output, the
 * home folder or the store cannot be used. Processes share state only through the test's temporary
 * folder, so many tests write with one run and read back with the next. Run adds that folder as
 * --data-dir; tests go through sh when exact bytes, a redirection or the working folder matter.
 * The exit codes expected here are 0 for success, 1 for an unusable folder, 2 for bad usage and 4
 * for output that cannot be written.
 */
using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.Cli;

public class PrefsCommandTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The folder goes last, so an option given without its value, such as a lone --seconds, is
    /// followed by --data-dir and not by the end of the line.
    /// </summary>
    private ProgramRun Run(params string[] args) => ProgramRun.Start(args.Concat(new[] { "--data-dir", _dir.Path }));

    /// <summary>
    /// The text is pasted into the script so that sh interprets the redirection in it. Arguments
    /// after the script become $0 and $1, here the program and the folder, which keeps their paths
    /// out of shell parsing.
    /// </summary>
    private ProgramRun InShell(string argsAndRedirect) =>
        ProgramRun.Start(new[] { "-c", $"exec dotnet \"$0\" {argsAndRedirect} --data-dir \"$1\"", ProgramRun.ProgramDll, _dir.Path }, launcher: "sh");

    [Fact]
    public void ValuesWrittenWithPrefsSetPrintSortedByKeyWithTheirTypes()
    {
        // Currency2 is stored before Currency1, so a listing in insertion order would fail the
        // sorted comparison below.
        Assert.Equal(0, Run("prefs", "set", "Currency2", "int", "7").ExitCode);
        Assert.Equal(0, Run("prefs", "set", "Currency1", "float", "12.5").ExitCode);
        Assert.Equal(0, Run("prefs", "set", "ShelfSave3", "string", """{"productType":1,"productQuantity":3,"Price":"2.5"}""").ExitCode);

        var print = Run("prefs");

        Assert.Equal(0, print.ExitCode);
        Assert.Equal(
            "Currency1\tfloat\t12.5\nCurrency2\tint\t7\nShelfSave3\tstring\t{\"productType\":1,\"productQuantity\":3,\"Price\":\"2.5\"}\n",
            print.Stdout.Replace("\r\n", "\n"));
    }

    [Fact]
    public void PrefsPrintsTabsNewlinesAndBackslashesInKeysAndValuesEscapedSoNoValueForgesARow()
    {
        // The value holds both a real line feed and a backslash followed by n. They must print
        // differently, as \n and \\n, or a reader could not turn the row back into the value.
        Assert.Equal(0, Run("prefs", "set", "a\tb", "string", "x\n\\n\r\tForged\tint\t1").ExitCode);

        Assert.Equal("a\\tb\tstring\tx\\n\\\\n\\r\\tForged\\tint\\t1\n", Run("prefs").Stdout);
    }

    /// <summary>
    /// The octal \377 is the single byte 0xFF, which no UTF-8 text contains. The octal \357\277\275
    /// is EF BF BD, the proper encoding of U+FFFD, so that key is legal although it equals what a
    /// decoder puts in place of bad bytes.
    /// </summary>
    [Theory]
    [InlineData(@"k\377", 2)]
    [InlineData(@"k\357\277\275", 0)]
    public void PrefsSetRefusesAKeyThatIsNotValidUTF8ButTakesARealReplacementCharacter(string printfKey, int exitCode)
    {
        // Through the shell, so the program gets these exact bytes; .NET would turn a lone 0xFF into U+FFFD.
        var run = ProgramRun.Start(new[] { "-c", $"exec dotnet \"$0\" prefs set \"$(printf '{printfKey}')\" int 1 --data-dir \"$1\"", ProgramRun.ProgramDll, _dir.Path }, launcher: "sh");

        Assert.Equal(exitCode, run.ExitCode);
        if (exitCode == 0)
        {
            Assert.Equal("k\uFFFD\tint\t1\n", Run("prefs").Stdout);
            return;
        }
        // Arguments are counted from one: prefs, set, then the key.
        Assert.Equal("grocery-store: argument 3 is not valid UTF-8 text; give every argument in UTF-8", run.ErrorLines[0]);
        // The refusal has to come before the store is created.
        Assert.False(File.Exists(Path.Combine(_dir.Path, "prefs.db")));
    }

    /// <summary>
    /// The numbers sit outside their types: 3000000000 is above the int maximum of 2147483647, and
    /// 1e39 is above the largest float, about 3.4e38, so it would become infinity.
    /// </summary>
    [Theory]
    [InlineData("--seed 99999999999 is out of range: give a whole number from -2147483648 to 2147483647", "--seed", "99999999999")]
    [InlineData("--seed 1.5 is not a whole number", "--seed", "1.5")]
    [InlineData("the int VALUE is empty: give a whole number such as 42", "prefs", "set", "Currency1", "int", "")]
    [InlineData("the int VALUE 3000000000 is out of range: give a whole number from -2147483648 to 2147483647", "prefs", "set", "Currency1", "int", "3000000000")]
    [InlineData("the float VALUE 1e39 is not a finite number: give one such as 2.5", "prefs", "set", "Currency1", "float", "1e39")]
    [InlineData("--screenshot needs the window: it cannot be used with --headless", "--headless", "--screenshot", "shot.png")]
    [InlineData("--screenshot-dir needs the window: it cannot be used with --headless", "--headless", "--screenshot-dir", "shots")]
    public void BadInputSaysExactlyWhatIsWrong(string message, params string[] args)
    {
        Assert.Equal($"grocery-store: {message}", Run(args).ErrorLines[0]);
    }

    /// <summary>
    /// The first redirection closes standard output before the program starts; the second opens a
    /// device on which every write fails as if the disk were full.
    /// </summary>
    [Theory]
    [InlineData(">&-")]
    [InlineData(">/dev/full")]
    public void StandardOutputThatTakesNothingStopsNeitherTheGameNorItsSessionCountButFailsPrefs(string redirect)
    {
        var game = InShell($"--headless --seconds 1 {redirect}");
        var print = InShell($"prefs {redirect}");

        Assert.True(game.ExitCode == 0, game.Stderr);
        // The row proves that the game saved its first session despite the dead output, and that
        // the failed prefs run added nothing.
        Assert.Equal("SDKsessionNumber\tint\t1\n", Run("prefs").Stdout);
        Assert.Equal(4, print.ExitCode);
        Assert.StartsWith("grocery-store: cannot write to standard output (", Assert.Single(print.ErrorLines));
    }

    [Theory]
    [InlineData("prefs")]
    [InlineData("events")]
    public void OutputRedirectedToAFileIsFollowedNotOverwrittenByWhatTheShellWritesNext(string command)
    {
        Assert.Equal(0, Run("--headless", "--seconds", "1").ExitCode);
        var alone = Run(command).Stdout;
        var file = Path.Combine(_dir.Path, "out.txt");

        // The parentheses give the program and echo one open file with one shared write position.
        // If the program wrote without moving that position, END would land on top of its output
        // instead of after it.
        var run = ProgramRun.Start(["-c", "( dotnet \"$0\" \"$1\" --data-dir \"$2\"; echo END ) > \"$3\"", ProgramRun.ProgramDll, command, _dir.Path, file], launcher: "sh");

        Assert.True(run.ExitCode == 0, run.Stderr);
        // Without this, a command that printed nothing would pass the comparison below.
        Assert.NotEqual("", alone);
        Assert.Equal(alone + "END\n", File.ReadAllText(file));
    }

    [Fact]
    public void ARelativeXDGDATAHOMEIsIgnoredForTheHomeFolder()
    {
        // No --data-dir is passed here, so the environment alone picks the folder; HOME points at
        // the temporary folder to keep the test out of the real one.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "relative-data", ["HOME"] = _dir.Path };

        Assert.Equal(0, ProgramRun.Start(new[] { "prefs", "set", "Currency1", "int", "1" }, environment).ExitCode);

        Assert.True(File.Exists(Path.Combine(_dir.Path, ".local", "share", "grocery-store", "prefs.db")));
        Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, "relative-data")));
    }

    [Theory]
    [InlineData("/nonexistent-home-of-the-test", "the home folder /nonexistent-home-of-the-test does not exist")]
    [InlineData("home", "the home folder home is not an absolute path")]
    public void WithNoUsableHomeEveryCommandSaysWhatToSetAndKeepsNoDataInTheFolderItWasStartedFrom(string home, string what)
    {
        var line = $"grocery-store: {what}, so there is no folder to keep the saved data in; set HOME to your home folder or XDG_DATA_HOME to an absolute path, or pass --data-dir DIR";
        string[][] commands = [["--headless", "--seconds", "1"], ["prefs", "set", "Currency1", "int", "1"], ["prefs"], ["events"]];

        foreach (var command in commands)
        {
            // The word sh fills $0 and the folder is $1. After cd, shift drops the folder, so "$@"
            // is the program followed by the command.
            var run = ProgramRun.Start(
                ["-c", "cd \"$1\" && shift && exec dotnet \"$@\"", "sh", _dir.Path, ProgramRun.ProgramDll, .. command],
                new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null },
                launcher: "sh");

            Assert.Equal((1, line), (run.ExitCode, Assert.Single(run.ErrorLines)));
        }
        // The commands ran inside this folder, so anything saved under a relative path would show
        // up here.
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seconds")]
    [InlineData("--seconds", "0")]
    [InlineData("--seconds", "-3")]
    [InlineData("--seconds", "soon")]
    [InlineData("--seed", "1.5")]
    [InlineData("prefs", "set", "Currency1", "double", "1")]
    [InlineData("prefs", "set", "Currency1", "int", "12.5")]
    [InlineData("prefs", "set", "Currency1", "float", "NaN")]
    [InlineData("prefs", "set", "Currency1", "int")]
    [InlineData("frobnicate")]
    [InlineData("--remote-config")]
    [InlineData("--services", "")]
    [InlineData("events", "now")]
    public void BadInputGetsOneLineAndTheUsageExit2AndWritesNothing(params string[] args)
    {
        var run = Run(args);

        Assert.Equal(2, run.ExitCode);
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("grocery-store: ", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("usage: "));
        // Stack trace lines in .NET begin this way, so an exception that escapes to the console
        // fails the test.
        Assert.DoesNotContain("   at ", run.Stderr);
        Assert.False(File.Exists(Path.Combine(_dir.Path, "prefs.db")));
    }

    [Fact]
    public void ADamagedStoreIsKeptBesideAFreshOneAndTheProgramGoesOn()
    {
        var db = Path.Combine(_dir.Path, "prefs.db");
        // Words stand where SQLite expects its file header, and the zeros make the file longer
        // than that 100-byte header.
        var garbage = "this is not a database, just words"u8.ToArray().Concat(new byte[4096]).ToArray();
        File.WriteAllBytes(db, garbage);

        var set = Run("prefs", "set", "Currency2", "int", "9");

        Assert.Equal(0, set.ExitCode);
        var note = Assert.Single(set.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("damaged", note);
        var kept = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.db.damaged-*"));
        // The old file must survive byte for byte, so that its owner can still try to recover it.
        Assert.Equal(garbage, File.ReadAllBytes(kept));
        Assert.Equal("Currency2\tint\t9\n", Run("prefs").Stdout.Replace("\r\n", "\n"));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsReportedWithExit1()
    {
        // A plain file stands where a parent folder is needed, so creating the folder fails
        // whatever rights the test runs with.
        var blocker = Path.Combine(_dir.Path, "a-file");
        File.WriteAllText(blocker, "");

        var run = ProgramRun.Start("prefs", "--data-dir", Path.Combine(blocker, "data"));

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("grocery-store: ", run.Stderr);
        Assert.DoesNotContain("   at ", run.Stderr);
    }

    [Fact]
    public void AHeadlessRunStepsTheGivenGameSecondsAndExits0()
    {
        var run = Run("--headless", "--seconds", "2", "--seed", "3");

        Assert.Equal(0, run.ExitCode);
        // Even a short run without --autoplay has to leave both the store and the log.
        Assert.True(File.Exists(Path.Combine(_dir.Path, "prefs.db")));
        Assert.True(File.Exists(Path.Combine(_dir.Path, "game.log")));
    }
}
