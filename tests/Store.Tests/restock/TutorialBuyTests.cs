
namespace Store.Tests;

/// <summary>The tutorial's last step is a purchase: the end of the tutorial is saved with the order it paid for.</summary>
public class TutorialBuyTests
{
    private readonly ComponentWorld _world = new(withSdk: false);

    [Fact]
    public void TheTutorialsBuyEndsTheTutorialInTheSameStepAsThePaidOrder()
    {
        // A stop between the two would leave a paid order with the tutorial to run again, and the crates it
        // delivers during the tutorial are never saved: bought stock lost.
        var restock = new Restocking(_world);
        var tutorial = _world.AddTutorial();
        _world.Step();
        tutorial.currentTutorialStep = TUTORIAL_STEP.BUY;
        var steps = new List<string[]>();
        _world.Prefs.StepSaved += keys => steps.Add([.. keys.Order(StringComparer.Ordinal)]);
        restock.Add(ProductType.Orange_1, 2);

        restock.Cart.buy();

        Assert.Equal([["Currency1", "IsTutorial", deliveryTimer.PendingSaveKey, deliveryTimer.StartTimeKey]], steps);
    }
}
