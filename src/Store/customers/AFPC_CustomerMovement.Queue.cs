using System.Collections;

namespace Store;

/// <summary>The queue: reserving the next spot, letting go of the one left behind, and the pause between.</summary>
public partial class AFPC_CustomerMovement
{
    /// <summary>Seconds spent picking the products up at the shelf.</summary>
    public const float PickUpPause = 3f;
    private const float QueueStepPause = 0.001f;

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
        DebugLog.Log("Destination reached! " + GameConstant.FormatNumber(stage + 1) + " " + Object.Name);
        if (stage == 0) HideProducts();
        else spots[spots.Count - stage].isOccupied = false;
        if (stage == spots.Count - 1) _cashCounterpos = next;
        next.isOccupied = true;
        StartRoutine(SetNextTarget(stage == 0 ? PickUpPause : QueueStepPause, next));
    }

    /// <summary>One step on at once, a pause in game time, then one more step and the walk to <paramref name="spot"/>.</summary>
    private IEnumerator SetNextTarget(float pause, CashCounterPosition? spot)
    {
        if (spot is null) yield break;
        TaragetNumber++;
        yield return new WaitForGameSeconds(pause);
        TaragetNumber++;
        SetTarget(spot);
    }

    private void HideProducts()
    {
        foreach (var product in boughtObj) product.Hide();
    }
}
