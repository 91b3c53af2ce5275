
/*
 * Runs the ad break timer on simulated time and checks when the game's callback fires.
 * StartWithAdBreaks gives a running SDK with a 60-second period, RunFor moves the world's clock,
 * and Called stores the engine time of each callback in _calls. The tests then compare those
 * times, or the platform log lines, with what the period predicts.
 */
namespace Sdk.Tests;

public class KestrovaAdBreakTests
{
    private readonly SdkWorld _world = new();
    private readonly List<double> _calls = new();

    private Kestrova StartWithAdBreaks(bool enabled = true)
    {
        var sdk = _world.StartSdk();
        sdk.EnableAdBreak = enabled;
        sdk.AdBreakTimer = 60;
        return sdk;
    }

    /// <summary>
    /// Rounded to whole seconds, so a callback landing on a frame just past the mark still compares
    /// equal to 60 or 120.
    /// </summary>
    private void Called() => _calls.Add(Math.Round(_world.Engine.Time.Time));

    [Fact]
    public void DisabledByRemoteConfigurationNothingRunsAndOneLineSaysSo()
    {
        var sdk = StartWithAdBreaks(enabled: false);

        sdk.setAdBreakCallBack(Called, false);
        _world.RunFor(130);

        Assert.Empty(_calls);
        Assert.Contains("Kestrova: AdBreak is Disabled..Make sure it is enabled.", _world.PlatformLines);
    }

    [Fact]
    public void RepeatingItCallsEverySixtySecondsUntilStopped()
    {
        var sdk = StartWithAdBreaks();
        sdk.setAdBreakCallBack(Called, false);

        _world.RunFor(130);
        sdk.stopAdBreakLogic();
        // Reaches 190 s, so a timer that survived the stop would add a call at 180.
        _world.RunFor(60);

        Assert.Equal([60, 120], _calls);
        Assert.Equal(2, _world.PlatformLines.Count(l => l == "Kestrova: AdBreak Timer Restarted."));
        Assert.Equal("Kestrova: AdBreak Coroutine Stopped.", _world.PlatformLines.Last());
    }

    [Fact]
    public void RunOnceItCallsOnceAfterThePeriodAndEnds()
    {
        var sdk = StartWithAdBreaks();
        sdk.setAdBreakCallBack(Called, true);

        // Long enough for three rounds, so a single entry at 60 shows that the timer ended itself.
        _world.RunFor(181);

        Assert.Equal([60], _calls);
        Assert.Contains("Kestrova: AdBreak Set to Run Only Once.", _world.PlatformLines);
    }

    [Fact]
    public void ANewPeriodAppliesFromTheNextRound()
    {
        var sdk = StartWithAdBreaks();
        sdk.setAdBreakCallBack(Called, false);
        _world.RunFor(30);
        // Changed 30 s into the first round, which still ends at 60; the 20-second rounds then
        // give 80 and 100, and the run ends at 101, short of 120.
        sdk.AdBreakTimer = 20;

        _world.RunFor(71);

        Assert.Equal([60, 80, 100], _calls);
    }

    [Fact]
    public void StoppingBeforeAnyStartSaysThereIsNothingToStop()
    {
        var sdk = StartWithAdBreaks();

        sdk.stopAdBreakLogic();

        Assert.Equal("Kestrova: AdBreak Coroutine is Null so there is nothing to Stop.", _world.PlatformLines.Last());
    }
}
