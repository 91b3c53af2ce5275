/*
 * Drives the program from the outside, one child process per command, and checks what prefs stores
 * and prints, how bad arguments and a damaged store are handled, and that a headless game leaves
 * its files. The commands of a test share one temporary folder, so a later process reads what an
 * earlier one saved; the folder is deleted after each test case.
 */
using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.CommandLine;

public class PrefsCommandTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Adds the test's own folder to every command; without it the program would use the real
    /// user's data.
    /// </summary>
    private ProgramRun Run(params string[] args) => ProgramRun.Start(args.Concat(new[] { "--data-dir", _dir.Path }));

    [Fact]
    public void ValuesWrittenWithPrefsSetPrintSortedByKeyWithTheirTypes()
    {
        Assert.Equal(0, Run("prefs", "set", "Currency2", "int", "7").ExitCode);
        Assert.Equal(0, Run("prefs", "set", "Currency1", "float", "12.5").ExitCode);
        // The JSON goes in as one argument and must come back with its quotes untouched, as a
        // plain string.
        Assert.Equal(0, Run("prefs", "set", "ShelfSave3", "string", """{"productType":1,"productQuantity":3,"Price":"2.5"}""").ExitCode);

        var print = Run("prefs");

        Assert.Equal(0, print.ExitCode);
        // Line ends are evened out first, so the comparison also holds where the platform writes
        // CR LF.
        Assert.Equal(
            "Currency1\tfloat\t12.5\nCurrency2\tint\t7\nShelfSave3\tstring\t{\"productType\":1,\"productQuantity\":3,\"Price\":\"2.5\"}\n",
            print.Stdout.Replace("\r\n", "\n"));
    }

    /// <summary>
    /// Covers unknown options and commands, missing and empty values, numbers out of range or of
    /// the wrong kind, and an unknown type.
    /// </summary>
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
        // The complaint must come first; the usage may follow on any later line.
        Assert.StartsWith("grocery-store: ", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("usage: "));
        // Bad input must end in a message, not in an unhandled exception's stack trace.
        Assert.DoesNotContain("   at ", run.Stderr);
        Assert.False(File.Exists(Path.Combine(_dir.Path, "prefs.db")));
    }

    [Fact]
    public void ADamagedStoreIsKeptBesideAFreshOneAndTheProgramGoesOn()
    {
        var db = Path.Combine(_dir.Path, "prefs.db");
        var garbage = "this is not a database, just words"u8.ToArray().Concat(new byte[4096]).ToArray();
        File.WriteAllBytes(db, garbage);

        var set = Run("prefs", "set", "Currency2", "int", "9");

        Assert.Equal(0, set.ExitCode);
        var note = Assert.Single(set.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("damaged", note);
        // The pattern leaves the end of the name open, as the program chooses it; Single makes
        // sure there is just one copy.
        var kept = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.db.damaged-*"));
        Assert.Equal(garbage, File.ReadAllBytes(kept));
        // The fresh store holds only the new value, and this second run shows that it was saved.
        Assert.Equal("Currency2\tint\t9\n", Run("prefs").Stdout.Replace("\r\n", "\n"));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsReportedWithExit1()
    {
        var blocker = Path.Combine(_dir.Path, "a-file");
        File.WriteAllText(blocker, "");

        // Calls Start directly, because Run would add the working temporary folder as a second
        // --data-dir.
        var run = ProgramRun.Start("prefs", "--data-dir", Path.Combine(blocker, "data"));

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("grocery-store: ", run.Stderr);
        Assert.DoesNotContain("   at ", run.Stderr);
    }

    [Fact]
    public void AHeadlessRunStepsTheGivenGameSecondsAndExits0()
    {
        // The seed is fixed so that the run's random choices do not vary from one test run to the
        // next.
        var run = Run("--headless", "--seconds", "2", "--seed", "3");

        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(Path.Combine(_dir.Path, "prefs.db")));
        Assert.True(File.Exists(Path.Combine(_dir.Path, "game.log")));
    }
}
