using System.Collections;

namespace Store;

/// <summary>The queue: reserving the next spot, letting go of the one left behind, and the pause between.</summary>
public partial class AFPC_CustomerMovement
{
    /// <summary>Seconds spent picking the products up at the shelf.</summary>
    public const float PickUpPause = 3f;
    private const float QueueStepPause = 0.001f;
    // Allowance for the sum of frame times falling a hair short of the pause.
    private const double PauseTolerance = 1e-6;

    /// <summary>The spot walked to once the pause ends; none while no step is pending.</summary>
    private CashCounterPosition? _pendingSpot;
    private double _pendingUntil;

    /// <summary>
    /// On an even step 2k it stands at the shelf (k = 0) or on spot C − k; it moves on once spot C − 1 − k is
    /// free, reserving that one and letting go of the one it leaves.
    /// </summary>
    private void TryTakeNextSpot()
    {
        var spots = Director.CashCounterPos;
        var stage = TaragetNumber / 2;
        var next = spots[spots.Count - 1 - stage];
        if (next.isOccupied) return;
        DebugLog.Log($"Destination reached! {GameConstant.FormatNumber(stage + 1)} {Object.Name}");
        if (stage == 0) HideProducts();
        else spots[spots.Count - stage].isOccupied = false;
        if (stage == spots.Count - 1) _cashCounterpos = next;
        next.isOccupied = true;
        BeginStep(stage == 0 ? PickUpPause : QueueStepPause, next);
    }

    /// <summary>One step on at once, a pause in game time, then one more step and the walk to <paramref name="spot"/>.</summary>
    private void BeginStep(float pause, CashCounterPosition spot)
    {
        TaragetNumber++;
        _pendingSpot = spot;
        _pendingUntil = Engine.Time.Time + pause;
    }

    /// <summary>Ends the pause of a step begun earlier once its game time has passed, after the frame's own step.</summary>
    private void FinishStep()
    {
        if (_pendingSpot is not { } spot || Engine.Time.Time < _pendingUntil - PauseTolerance) return;
        _pendingSpot = null;
        TaragetNumber++;
        SetTarget(spot);
    }

    private void HideProducts()
    {
        foreach (var product in boughtObj) product.Hide();
    }
}
