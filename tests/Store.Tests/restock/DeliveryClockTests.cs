using System.Globalization;

namespace Store.Tests;

/// <summary>
/// The device clock against the saved start of a paid delivery: a start ahead of the clock (a clock set back, a
/// hand-edited record) counts as now, so the line waits at most its own time and never years, and no date sum overflows
/// on a device east of UTC (the tests' device is at +02:00).
/// </summary>
public class DeliveryClockTests
{
    private const string QueueKey = "PendingDeliverySaveDataKey";
    private const string OneLineOf30Seconds = "{\"lines\":[{\"type\":3,\"ProductCount\":1,\"DeliveryTime\":30}]}";

    private readonly MemoryPreferenceStore _prefs = new();

    [Theory]
    // The last moment a date can hold: the start-up's sum of now and the time waited went past it and threw.
    [InlineData("9999-12-31T23:59:59.0000000+00:00")]
    [InlineData("9999-12-31T23:59:59.0000000-14:00")]
    // Counted from 2099, the wait lasted until then, and the start was saved again at every run.
    [InlineData("2099-01-01T00:00:00.0000000+02:00")]
    // Five minutes ahead: a clock set back between runs.
    [InlineData("2026-06-01T12:05:00.0000000+02:00")]
    public void ASavedStartAheadOfTheClockCountsAsNowAndTheLineArrivesAfterItsOwnWait(string startTime)
    {
        _prefs.SetString(QueueKey, OneLineOf30Seconds);
        _prefs.SetString(deliveryTimer.StartTimeKey, startTime);

        var (_, restock) = Run();

        Assert.Empty(restock.Delivered);
        Assert.Equal("00:30", restock.Timer.countdownText.Text);
        // Saved again as the first frame's time, in the round-trip form.
        Assert.Matches(@"^2026-06-01T12:00:00\.0\d{6}\+02:00$", _prefs.GetString(deliveryTimer.StartTimeKey));
        Assert.False(restock.StepUntilDelivery(29.5f));
        Assert.True(restock.StepUntilDelivery(1f));
    }

    [Fact]
    public void AClockSetBackMidWaitCostsTheLineAtMostItsOwnWait()
    {
        var (_, restock) = Run();
        restock.Add(ProductType.Orange_1, 1, 30);
        restock.Cart.buy();
        Assert.False(restock.StepUntilDelivery(20f));

        restock.SetLocalTime(Restocking.Noon.AddDays(-1));

        Assert.False(restock.StepUntilDelivery(29.5f));
        Assert.True(restock.StepUntilDelivery(1f));
    }

    [Fact]
    public void AStartSavedAnewMidWaitIsCountedFrom()
    {
        var (_, restock) = Run();
        restock.Add(ProductType.Orange_1, 1, 30);
        restock.Cart.buy();
        Assert.False(restock.StepUntilDelivery(10f));

        // Fifteen seconds before the start the wait was counting from: 5 s are left of the 30, not 20.
        var start = DateTimeOffset.Parse(_prefs.GetString(deliveryTimer.StartTimeKey), CultureInfo.InvariantCulture);
        _prefs.SetString(deliveryTimer.StartTimeKey, start.AddSeconds(-15).ToString("o", CultureInfo.InvariantCulture));

        Assert.False(restock.StepUntilDelivery(4.5f));
        Assert.True(restock.StepUntilDelivery(1f));
    }

    [Fact]
    public void ASavedQueueOfMoreCratesInAllThanARecordMayBringBackRestoresNoneWithOneLineNamingIt()
    {
        // Twenty lines of a thousand, each within what a line may hold: twenty thousand crates took the game past 16 GB.
        var lines = string.Join(",", Enumerable.Repeat("{\"type\":1,\"ProductCount\":1000,\"DeliveryTime\":0}", 20));
        _prefs.SetString(QueueKey, "{\"lines\":[" + lines + "]}");

        var (world, restock) = Run();
        world.RunFor(1f);

        Assert.Empty(restock.Delivered);
        Assert.Empty(restock.Timer.PendingLines);
        Assert.Equal(["Delivery queue record PendingDeliverySaveDataKey holds 20000 crates, more than the 1000 a saved record may bring back; no pending deliveries were restored"],
            world.Logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }

    [Fact]
    public void ASavedCrateListLongerThanARecordMayBringBackRestoresNoneWithOneLineNamingIt()
    {
        var crates = string.Join(",", Enumerable.Repeat("{\"type\":1,\"numberOfFruit\":1}", 1001));
        _prefs.SetString(CrateSaveManager.SaveKey, "{\"cratesSaveData\":[" + crates + "]}");

        var (world, restock) = Run();

        Assert.Empty(restock.CrateManager.spawnedCrates);
        Assert.Equal(["Crate list record CrateSpawnSaveDataKey holds 1001 crates, more than the 1000 a saved record may bring back; no crates were restored"],
            world.Logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }

    [Fact]
    public void ALineDeliveredWhileTheTutorialRunsStaysInTheSavedQueueAsItsTeachingCratesAreNotSaved()
    {
        // With a start ahead of the clock no longer holding a line back, lines came in during the tutorial: the queue
        // lost them while their crates were never saved, and a stop lost the paid delivery.
        var world = new ComponentWorld(_prefs, withSdk: false);
        var restock = new Restocking(world, start: false);
        world.Step();
        restock.Add(ProductType.Orange_1, 1, 30);
        restock.Timer.StartBuying([.. restock.Cart.ItemToBuy]);
        var queued = _prefs.GetString(QueueKey);

        Assert.True(restock.StepUntilDelivery(30.1f));

        Assert.Equal("{\"lines\":[{\"type\":1,\"ProductCount\":1,\"DeliveryTime\":30}]}", queued);
        Assert.Equal(queued, _prefs.GetString(QueueKey));
        Assert.False(_prefs.HasKey(CrateSaveManager.SaveKey));
    }

    [Theory]
    // A window's frames are capped at a tenth of a second: a process stopped for 30 s comes back a tenth of a second
    // on, and the 30 s line bought before the stop is due all the same.
    [InlineData(30, 2)]
    [InlineData(29, 0)]
    public void AStoppedProcessComesBackWithTheDeliveryCountedOnTheDevicesClockNotOnItsFrames(int stoppedSeconds, int crates)
    {
        var machine = 0.0;
        var world = new ComponentWorld(_prefs, withSdk: false, deviceClockSeconds: () => machine);
        world.FinishTutorial();
        var restock = new Restocking(world, start: false);
        world.Step();
        restock.Add(ProductType.Orange_1, 2, 30);
        restock.Cart.buy();

        machine += stoppedSeconds;
        world.Step(1, 0.1f);

        Assert.Equal(crates, restock.Delivered.Count);
        Assert.Equal(crates == 0 ? 1 : 0, restock.Timer.PendingLines.Count);
    }

    /// <summary>A run of the install with the tutorial finished, started at noon.</summary>
    private (ComponentWorld World, Restocking Restocking) Run()
    {
        var world = new ComponentWorld(_prefs, withSdk: false);
        world.FinishTutorial();
        var restock = new Restocking(world, start: false);
        world.Step();
        return (world, restock);
    }
}
