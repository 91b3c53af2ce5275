
/*
 * Follows the in-app update from the switch through check, download and install, using the
 * simulated update service in SdkWorld. A test sets the service's answers first, since RunToStore
 * initialises the SDK and sets off the check, then steps the world so the flow can finish. Results
 * are read from the filtered log lines and the service's own state.
 */
namespace Sdk.Tests;

public class KestrovaUpdateTests : IDisposable
{
    /// <summary>
    /// Remote values that turn the update switch on for worlds made with Serving; a plain SdkWorld
    /// leaves it off. The file is removed after each test.
    /// </summary>
    private readonly TempJsonFile _forceUpdate = new("""{"SDKEnableForceUpdate":true}""");

    public void Dispose() => _forceUpdate.Dispose();

    /// <summary>
    /// Fetch lines are left out because one naming SDKEnableForceUpdate would match too. The query
    /// is lazy and reads the log again each time it is enumerated.
    /// </summary>
    private static IEnumerable<string> UpdateLines(SdkWorld world) =>
        world.PlatformLines.Where(l => l.Contains("Update", StringComparison.Ordinal) && !l.StartsWith("Kestrova: FirebaseFetchData", StringComparison.Ordinal));

    [Fact]
    public void WithTheUpdateSwitchOffInitialisingSaysSoAndAsksTheServiceNothing()
    {
        var world = new SdkWorld();
        // An update is on offer, so a null Download below can only come from the switch.
        world.Update.Available = true;

        world.RunToStore();
        world.Step(10);

        Assert.Equal(["Kestrova: App Update is Disabled."], UpdateLines(world));
        Assert.Null(world.Update.Download);
    }

    [Fact]
    public void ACheckThatFailsIsLoggedWithTheErrorAndStartsNoUpdate()
    {
        var world = SdkWorld.Serving(_forceUpdate.Path);
        world.Update.CheckError = "ErrorApiNotAvailable";

        world.RunToStore();
        world.Step(10);

        Assert.Equal(["Kestrova: App Update Check Failed with Error: ErrorApiNotAvailable"], UpdateLines(world));
        Assert.Null(world.Update.Download);
    }

    [Fact]
    public void ASuccessfulCheckStartsTheFlexibleUpdateEvenWithNoUpdateAvailableAndTheServiceRefusesTheInstall()
    {
        var world = SdkWorld.Serving(_forceUpdate.Path);

        var sdk = world.RunToStore();
        world.Step(10);

        // With no staleness set, nothing is printed between "Days:" and "and". "Finished" is
        // logged before the install is refused, so it does not mean success.
        Assert.Equal(
        [
            "Kestrova: App Update Check is Successful.Starting Update Logic with Staneless Days:  and Priroty: 0",
            "Kestrova: App Update Started.",
            "Kestrova: App Update Finished.",
            "Kestrova: Update Failed with Error: ErrorUpdateNotAvailable",
        ], UpdateLines(world));
        Assert.False(world.Update.RestartRequested);
        // Open ads are still paused after the refusal and resume only with time, within the 15.5
        // seconds run next.
        Assert.True(sdk.isOpenAdsPaused());
        world.RunFor(15.5f);
        Assert.False(sdk.isOpenAdsPaused());
    }

    [Theory]
    [InlineData(null, true, "")]
    [InlineData("ErrorInstallNotAllowed", false, "Kestrova: Update Failed with Error: ErrorInstallNotAllowed")]
    public void AnOfferedUpdateDownloadsAndItsInstallRestartsTheAppOrAnswersWithItsError(string? completeError, bool restarts, string lastLine)
    {
        var world = SdkWorld.Serving(_forceUpdate.Path);
        world.Update.Available = true;
        world.Update.StalenessDays = 3;
        world.Update.Priority = 4;
        world.Update.DownloadSeconds = 0f;
        world.Update.CompleteError = completeError;

        world.RunToStore();
        world.Step(10);

        var lines = UpdateLines(world).ToList();
        Assert.Equal("Kestrova: App Update Check is Successful.Starting Update Logic with Staneless Days: 3 and Priroty: 4", lines[0]);
        Assert.Equal("Kestrova: App Update Finished.", lines[2]);
        // Check, start and finish make three lines; a refused install adds its error as the
        // fourth.
        Assert.Equal(restarts ? 3 : 4, lines.Count);
        if (!restarts) Assert.Equal(lastLine, lines[^1]);
        Assert.Equal(restarts, world.Update.RestartRequested);
        // Holds in both cases, as the install error comes only after a full download.
        Assert.Equal(1f, world.Update.Download!.Progress);
    }

    [Fact]
    public void TheUpdateCheckRunsOnceEvenWhenTheStoreSceneInitialisesAgain()
    {
        var world = SdkWorld.Serving(_forceUpdate.Path);
        var sdk = world.RunToStore();

        // RunToStore has already initialised the SDK once, so this is the repeat.
        SdkWorld.Init(sdk);
        world.Step(10);

        Assert.Single(UpdateLines(world), l => l == "Kestrova: App Update Started.");
    }
}
