
/*
 * Plays several runs of one install by building new worlds on a shared preference store, and
 * checks how paid deliveries carry over between them. The pending lines and the time their wait
 * counts from are saved as preferences; a run's first step reads them, delivers what came due and
 * goes on counting for the next line. BuyAtNoon leaves behind the record that the catch-up tests
 * begin with, while other tests write a damaged or incomplete one by hand before calling Run.
 */
namespace Store.Tests;

/// <summary>A later run of the same install: the bought lines still to come are saved and caught up at start.</summary>
public class DeliveryRestartTests
{
    private const string QueueKey = "PendingDeliverySaveDataKey";

    /// <summary>
    /// Outlives the worlds built in a test: it is what a later run takes over from an earlier one.
    /// </summary>
    private readonly MemoryPreferenceStore _prefs = new();

    [Fact]
    public void TheBoughtLinesStillToComeAreSavedAsOneLineJsonAndLeaveTheRecordAsTheyArrive()
    {
        var (world, restock) = Run();
        restock.Add(ProductType.Orange_1, 3, 30);
        restock.Add(ProductType.WalnutButter_4, 2, 60);
        restock.Cart.buy();
        var bought = _prefs.GetString(QueueKey);

        // Stops in the frame where the first line arrives, so the clock still reads the delivery's
        // time when it is compared with the saved start below.
        restock.StepUntilDelivery(31f);

        Assert.Equal("{\"lines\":[{\"type\":1,\"ProductCount\":3,\"DeliveryTime\":30},{\"type\":4,\"ProductCount\":2,\"DeliveryTime\":60}]}", bought);
        Assert.Equal("{\"lines\":[{\"type\":4,\"ProductCount\":2,\"DeliveryTime\":60}]}", _prefs.GetString(QueueKey));
        // The delivery saves its own time as the new start, from which the 60 s line counts. The
        // form is the round-trip one, with seven decimals and the offset.
        Assert.Equal(
            world.Engine.Clock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fffffff", System.Globalization.CultureInfo.InvariantCulture) + "+02:00",
            _prefs.GetString("StartTime"));
    }

    [Fact]
    public void AtStartTheLinesThatCameDueArriveAsSavedCratesAndTheNextGoesOnCountingFromItsSavedStart()
    {
        BuyAtNoon();

        // At 45 s the 30 s line is overdue, and the next one counts from noon + 30 s, not from
        // this start: it is due at 90 s, so 45 s are left.
        var (world, restock) = Run(startSecondsLater: 45);

        Assert.Equal(new[] { ProductType.Orange_1, ProductType.Orange_1 }, restock.Delivered.Select(c => c.CrateType));
        Assert.Equal("{\"cratesSaveData\":[{\"type\":1,\"numberOfFruit\":4},{\"type\":1,\"numberOfFruit\":4}]}", _prefs.GetString(CrateSaveManager.SaveKey));
        Assert.Equal("{\"lines\":[{\"type\":2,\"ProductCount\":1,\"DeliveryTime\":60}]}", _prefs.GetString(QueueKey));
        Assert.Equal("00:45", restock.Timer.countdownText.Text);
        Assert.True(restock.PopupPanel.IsShown);
        Assert.False(restock.StepUntilDelivery(44.9f));
        Assert.True(restock.StepUntilDelivery(0.2f));
        Assert.Contains("No 15", world.Lines(LogChannel.Debug));
    }

    [Fact]
    public void AfterEverythingCameDueTheStartDeliversItAllOnceAndShowsNoPopup()
    {
        BuyAtNoon();

        // The two waits end 90 s after noon, so at 100 s nothing is left to count down.
        var (world, restock) = Run(startSecondsLater: 100);
        world.RunFor(1f);
        var (_, again) = Run(startSecondsLater: 200);

        Assert.Equal(3, restock.Delivered.Count);
        Assert.False(restock.PopupPanel.IsShown);
        Assert.Equal("{\"lines\":[]}", _prefs.GetString(QueueKey));
        // Still three and not six: the queue is empty by now, so these crates come from the saved
        // crate list and not from a second delivery.
        Assert.Equal(3, again.Delivered.Count);
        Assert.DoesNotContain(world.Lines(LogChannel.Debug), l => l.StartsWith("No start time", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{\"lines\":[{\"type\":99,\"ProductCount\":1,\"DeliveryTime\":30}]}")]
    [InlineData("{\"lines\":[{\"type\":1,\"ProductCount\":-1,\"DeliveryTime\":30}]}")]
    [InlineData("{\"lines\":null}")]
    [InlineData("{\"lines\":[{\"type\":1,\"Product")]
    // A wait of 68 years from a hand-edited record.
    [InlineData("{\"lines\":[{\"type\":1,\"ProductCount\":1,\"DeliveryTime\":2147483647}]}")]
    public void ADamagedQueueRecordRestoresNothingWithOneErrorLineAndTheStoreGoesOn(string record)
    {
        _prefs.SetString(QueueKey, record);
        // An hour before the run, so a 30 s line restored by mistake would be overdue and show up
        // as a delivery.
        _prefs.SetString("StartTime", "2026-06-01T11:00:00.0000000+02:00");

        var (world, restock) = Run();
        world.RunFor(1f);

        Assert.Empty(restock.Delivered);
        Assert.Empty(restock.Timer.PendingLines);
        Assert.Equal(["Delivery queue record PendingDeliverySaveDataKey could not be read; no pending deliveries were restored"],
            world.Logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
        // The unreadable record stays as it was and isn't replaced by an empty queue.
        Assert.Equal(record, _prefs.GetString(QueueKey));
    }

    [Theory]
    [InlineData(null, "No start time saved.")]
    [InlineData("yesterday", "Invalid start time format.")]
    public void WithoutAReadableStartTimeAPendingLineWaitsItsFullTimeFromTheStartAndArrivesOnce(string? startTime, string warning)
    {
        _prefs.SetString(QueueKey, "{\"lines\":[{\"type\":3,\"ProductCount\":1,\"DeliveryTime\":30}]}");
        if (startTime is not null) _prefs.SetString("StartTime", startTime);

        // An hour after noon. With no readable start the wait begins at this run, so the 30 s line
        // isn't taken for overdue.
        var (world, restock) = Run(startSecondsLater: 3600);

        Assert.Contains(warning, world.Lines(LogChannel.Debug));
        Assert.Empty(restock.Delivered);
        Assert.True(restock.StepUntilDelivery(30.1f));
        // A further minute brings no second copy of the line.
        Assert.False(restock.StepUntilDelivery(60f));
        Assert.Single(restock.Delivered);
    }

    /// <summary>Two crates of oranges due in 30 s and one of kiwis 60 s after them, bought at noon in a run that then ends.</summary>
    private void BuyAtNoon()
    {
        var (_, restock) = Run();
        restock.Add(ProductType.Orange_1, 2, 30);
        restock.Add(ProductType.Kiwi_2, 1, 60);
        restock.Cart.buy();
    }

    /// <summary>A run of the install with the tutorial finished, started at noon plus <paramref name="startSecondsLater"/>.</summary>
    private (ComponentWorld World, Restocking Restocking) Run(int startSecondsLater = 0)
    {
        var world = new ComponentWorld(_prefs, withSdk: false);
        world.FinishTutorial();
        var restock = new Restocking(world, start: false);
        // Has to come before the first step, which compares the saved start with the clock and
        // delivers what is due.
        restock.SetLocalTime(Restocking.Noon.AddSeconds(startSecondsLater));
        world.Step();
        return (world, restock);
    }
}
