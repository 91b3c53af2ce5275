/*
 * Follows a paid delivery within one run: the countdown in the popup, the arrival of the crates,
 * the two ways to speed it up, and changes to the clock or the saved start. A test fills the cart
 * with Add, calls buy, and lets time pass by stepping frames or moving the clock. Lines wait in
 * turn, and the wait is measured on the device clock from a start time kept in the preferences.
 * Many tests bracket the due moment: StepUntilDelivery must return false just short of it and true
 * just past it.
 */
using System.Numerics;
using TestKit;

namespace Store.Tests;

public class DeliveryTimerTests
{
    /// <summary>
    /// What one step adds to the clock, and so the most a delivery may be late, as it can happen
    /// only on a frame.
    /// </summary>
    private static readonly TimeSpan OneFrame = TimeSpan.FromSeconds(HeadlessWorld.Frame);

    private readonly ComponentWorld _world = new(withSdk: false);
    private readonly Restocking _restock;

    public DeliveryTimerTests()
    {
        // While the tutorial runs, delivered crates aren't saved, and a test below checks the
        // saved crate list.
        _world.FinishTutorial();
        _restock = new Restocking(_world);
    }

    [Theory]
    [InlineData(3600, 0, "60:00")]
    [InlineData(130, 4.5, "02:05")]
    [InlineData(60, 0.1, "00:59")]
    public void TheCountdownShowsWholeMinutesAndSecondsLeftRoundedDown(int deliveryTime, double secondsLater, string shown)
    {
        _restock.Add(ProductType.Orange_1, 1, deliveryTime);
        // Buying sets the text and opens the popup by itself: with secondsLater at 0 no frame runs
        // before the checks.
        _restock.Cart.buy();
        if (secondsLater > 0)
        {
            // Set one frame short, because the step below adds that frame. In the second row 130 -
            // 4.5 leaves 125.5 s, shown as 02:05.
            _restock.SetLocalTime(Restocking.Noon + TimeSpan.FromSeconds(secondsLater) - OneFrame);
            _world.Step();
        }

        // Minutes aren't carried over into hours, so 3600 s reads 60:00.
        Assert.Equal(shown, _restock.Timer.countdownText.Text);
        Assert.True(_restock.PopupPanel.IsShown);
    }

    [Fact]
    public void ALineOfThreeCratesArrivesInTheFirstFrameAtOrAfterItsTimeAroundTheDropPointAndSaved()
    {
        _restock.Add(ProductType.Orange_1, 3, 30);
        _restock.Cart.buy();

        // The limit lies just past the 30 s wait, so a delivery that doesn't come fails here.
        Assert.True(_restock.StepUntilDelivery(31f));

        var due = Restocking.Noon.AddSeconds(30);
        Assert.InRange(_restock.LocalNow, due, due + OneFrame);
        Assert.Equal(3, _restock.Delivered.Count);
        Assert.All(_restock.Delivered, crate =>
        {
            var offset = crate.Transform.Position - Restocking.DropPoint;
            Assert.InRange(MathF.Abs(offset.X), 0f, 2.15f);
            Assert.InRange(MathF.Abs(offset.Z), 0f, 2.15f);
            // Stacked three high at most, each in a place of its own.
            Assert.InRange(offset.Y, 0f, 0.6f);
        });
        Assert.Equal(3, _restock.Delivered.Select(c => c.Transform.Position).Distinct().Count());
        Assert.Equal("{\"cratesSaveData\":[{\"type\":1,\"numberOfFruit\":4},{\"type\":1,\"numberOfFruit\":4},{\"type\":1,\"numberOfFruit\":4}]}",
            _world.Prefs.GetString(CrateSaveManager.SaveKey));
        // Gives the popup time to close after the last pending line has arrived.
        _world.RunFor(0.5f);
        Assert.False(_restock.PopupPanel.IsShown);
    }

    // Told where and that they came; marked while any waits there; the marker gone once the last is carried off.
    [Theory]
    [InlineData(1, "Delivered by the entrance: 1 crate of Orange")]
    [InlineData(3, "Delivered by the entrance: 3 crates of Orange")]
    public void ADeliverySaysItCameByTheEntranceAndItsCratesAreMarkedUntilCarriedOff(int crates, string said)
    {
        var marker = _world.Create("Delivery marker");
        _world.Add<DeliveryDropMarker>("Delivery drop").Marker = marker;
        // Nothing has been delivered yet, so the marker must be off after this frame.
        _world.Step();
        var markedBefore = marker.ActiveSelf;
        _restock.Add(ProductType.Orange_1, crates, 30);
        _restock.Cart.buy();

        Assert.True(_restock.StepUntilDelivery(31f));
        _world.Step();
        var markedOnArrival = marker.ActiveSelf;
        // The crates stay in the Delivered list and just move 6 m away, so the marker has to go by
        // where they lie.
        foreach (var crate in _restock.Delivered) crate.Transform.Position = Restocking.DropPoint + new Vector3(6f, 0, 0);
        _world.Step();

        Assert.Contains(said, ToastBoard.Of(_world.Engine).Active.Select(t => t.Message));
        Assert.Equal((false, true, false), (markedBefore, markedOnArrival, marker.ActiveSelf));
    }

    [Fact]
    public void LinesArriveOneAfterTheOtherEachWaitingItsOwnTimeFromTheLastDelivery()
    {
        _restock.Add(ProductType.Orange_1, 1, 30);
        _restock.Add(ProductType.Kiwi_2, 2, 60);
        _restock.Cart.buy();

        Assert.True(_restock.StepUntilDelivery(31f));
        var first = _restock.LocalNow;
        // The second wait starts at the first delivery, so the kiwis come about 90 s after noon,
        // not 60.
        Assert.True(_restock.StepUntilDelivery(61f));

        Assert.InRange(first, Restocking.Noon.AddSeconds(30), Restocking.Noon.AddSeconds(30) + OneFrame);
        Assert.InRange((_restock.LocalNow - first).TotalSeconds, 60, 60 + 2 * HeadlessWorld.Frame);
        Assert.Equal(new[] { ProductType.Orange_1, ProductType.Kiwi_2, ProductType.Kiwi_2 }, _restock.Delivered.Select(c => c.CrateType));
    }

    [Theory]
    [InlineData("energy")]
    [InlineData("video")]
    public void ASpeedUpDeliversOnlyTheFirstLineAtOnceAndTheNextWaitsItsFullTime(string speedUp)
    {
        string? placement = null;
        // Grants the reward at once and notes the placement asked for. The energy case doesn't
        // call it, so placement stays null there.
        _restock.Timer.ShowRewardedVideo = (asked, rewarded, _) => { placement = asked; rewarded(); };
        _restock.Add(ProductType.Orange_1, 2, 30);
        _restock.Add(ProductType.Kiwi_2, 1, 60);
        _restock.Cart.buy();
        // These five seconds must not be credited to the second line, which still waits its full
        // 60 s after the speed-up.
        _world.RunFor(5f);

        if (speedUp == "energy") _restock.Timer.SpeedUpWithEnergy();
        else _restock.Timer.SpeedUpWithVideo();
        _world.Step();

        Assert.Equal(2, _restock.Delivered.Count);
        Assert.Equal(speedUp == "video" ? "SpeedUpDelivery" : null, placement);
        _world.Step();
        // A single frame into the 60 s wait, rounding down already gives 00:59.
        Assert.Equal("00:59", _restock.Timer.countdownText.Text);
        Assert.False(_restock.StepUntilDelivery(59.9f));
        Assert.True(_restock.StepUntilDelivery(0.2f));
    }

    [Theory]
    [InlineData(3, 3, 0, "5 energy needed: you have 3")]
    [InlineData(-4, -4, 0, "5 energy needed: you have -4")]
    [InlineData(5, 0, 1, "")]
    public void TheEnergySpeedUpTakesFiveEnergyOrIsRefusedWithALineInThePopup(int energy, int left, int delivered, string line)
    {
        _world.Prefs.SetInt("Currency2", energy);
        _restock.Add(ProductType.Orange_1, 1, 30);
        _restock.Cart.buy();
        _world.Step();

        // Costs 5: with 3 or -4 nothing is taken and the reason is shown, while exactly 5 is
        // enough and leaves 0.
        _restock.Timer.SpeedUpWithEnergy();
        _world.Step();

        Assert.Equal(left, GameConstant.Currency2Energy);
        Assert.Equal(delivered, _restock.Delivered.Count);
        Assert.Equal(line, _restock.Timer.RefusalText.Text);
        // The remaining checks are for a refusal, which must leave the popup open and the
        // countdown running.
        if (delivered > 0) return;
        Assert.Contains(line, _world.Logs.Messages);
        Assert.True(_restock.PopupPanel.IsShown);
        Assert.Equal("00:29", _restock.Timer.countdownText.Text);
    }

    [Fact]
    public void ARefusalLineGoesOnceAnotherLineStartsCounting()
    {
        _world.Prefs.SetInt("Currency2", 3);
        _restock.Add(ProductType.Orange_1, 1, 30);
        _restock.Add(ProductType.Kiwi_2, 1, 60);
        _restock.Cart.buy();
        _restock.Timer.SpeedUpWithEnergy();
        _world.Step();
        Assert.NotEqual("", _restock.Timer.RefusalText.Text);

        // Brings the oranges; the kiwi line then starts counting, and the refusal shown during the
        // first wait is cleared.
        Assert.True(_restock.StepUntilDelivery(31f));

        Assert.Equal("", _restock.Timer.RefusalText.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedVideoLeavesTheCountdownAsItWas(bool scripted)
    {
        // The scripted case reports failure through a callback that may be null; the other keeps
        // whatever handler the timer already has.
        if (scripted) _restock.Timer.ShowRewardedVideo = (_, _, failed) => failed?.Invoke();
        _restock.Add(ProductType.Orange_1, 1, 30);
        _restock.Cart.buy();
        _world.RunFor(5f);

        _restock.Timer.SpeedUpWithVideo();

        // Five seconds have passed: 24.9 more make 29.9, short of 30, and the next 0.2 cross it.
        // The refusal has neither shortened the wait nor restarted it.
        Assert.False(_restock.StepUntilDelivery(24.9f));
        Assert.True(_restock.StepUntilDelivery(0.2f));
    }

    [Fact]
    public void MovingTheDeviceClockForwardShortensTheWaitByAsMuch()
    {
        _restock.Add(ProductType.Orange_1, 1, 30);
        _restock.Cart.buy();
        _world.RunFor(5f);

        // Moves the clock without running frames: 5 + 20 = 25 s count as waited, so 5 of the 30
        // are left.
        _world.Engine.Clock.Advance(TimeSpan.FromSeconds(20));

        Assert.False(_restock.StepUntilDelivery(4.9f));
        Assert.True(_restock.StepUntilDelivery(0.2f));
    }

    [Fact]
    public void ADamagedStartTimeHoldsTheDeliveryBackWithAWarningEveryFrame()
    {
        _restock.Add(ProductType.Orange_1, 1, 30);
        _restock.Cart.buy();
        // Damaged in mid-wait: the timer reads the saved start again on later frames, so even 60 s
        // on it can't tell that the line is due.
        _world.Prefs.SetString("StartTime", "noon-ish");

        _world.Engine.Clock.Advance(TimeSpan.FromSeconds(60));
        _world.Step(3);

        Assert.Empty(_restock.Delivered);
        // Three frames were stepped, and each one logs the warning anew.
        Assert.Equal(3, _world.Lines(LogChannel.Debug).Count(l => l == "No start time saved or invalid format."));
    }
}
