
/*
 * Buys stock through a cart and records which preference keys each saved step carries, then
 * compares the whole record, so an extra or split step fails a test.
 */
namespace Store.Tests;

/// <summary>Changes that only make sense together reach the store in one saved step, so a killed game keeps all or none.</summary>
public class SavedStepTests
{
    private readonly ComponentWorld _world = new(withSdk: false);
    private readonly Restocking _restock;
    private readonly List<string[]> _steps = [];

    public SavedStepTests()
    {
        _world.FinishTutorial();
        _restock = new Restocking(_world);
        // Subscribed after the tutorial is finished, so that its own saves stay out. Sorting makes
        // the comparison independent of the order of writes.
        _world.Prefs.StepSaved += keys => _steps.Add([.. keys.Order(StringComparer.Ordinal)]);
    }

    [Fact]
    public void BuyingQueuesThePaidLinesAndChargesThemInOneStep()
    {
        _restock.Add(ProductType.Orange_1, 2);

        _restock.Cart.buy();

        Assert.Equal([["Currency1", deliveryTimer.PendingSaveKey, deliveryTimer.StartTimeKey]], _steps);
    }

    [Fact]
    public void ADeliveredLineLeavesTheQueueAndJoinsTheSavedCratesInOneStep()
    {
        _restock.Add(ProductType.Orange_1, 2, 30);
        _restock.Cart.buy();
        // The purchase has saved a step of its own, which must not count here.
        _steps.Clear();

        Assert.True(_restock.StepUntilDelivery(31f));

        Assert.Equal([[CrateSaveManager.SaveKey, deliveryTimer.PendingSaveKey, deliveryTimer.StartTimeKey]], _steps);
    }
}
