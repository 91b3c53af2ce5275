
namespace Store.Tests;

/// <summary>A purchase that orders something ends the tutorial, at its last step or any other, in the saved step of the order it paid for.</summary>
public class TutorialBuyTests
{
    private readonly ComponentWorld _world = new(withSdk: false);

    [Theory]
    [InlineData(TUTORIAL_STEP.BUY)]
    [InlineData(TUTORIAL_STEP.GOTO_COUNTER)]
    public void APurchaseEndsTheTutorialInTheSameStepAsThePaidOrder(TUTORIAL_STEP at)
    {
        // A stop between the two would leave a paid order with the tutorial to run again, and the crates it
        // delivers during the tutorial are never saved: bought stock lost.
        var (restock, tutorial) = AtStep(at);
        var steps = new List<string[]>();
        _world.Prefs.StepSaved += keys => steps.Add([.. keys.Order(StringComparer.Ordinal)]);
        restock.Add(ProductType.Orange_1, 2);

        restock.Cart.buy();

        Assert.Equal([["Currency1", "IsTutorial", deliveryTimer.PendingSaveKey, deliveryTimer.StartTimeKey]], steps);
        Assert.False(TutorialController.IsTutorial);
        Assert.False(tutorial.tutorialSteps[(int)at].stepObjects[0].ActiveSelf);
        Assert.False(tutorial.instructionText.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(TUTORIAL_STEP.BUY)]
    [InlineData(TUTORIAL_STEP.GOTO_COUNTER)]
    [InlineData(TUTORIAL_STEP.ORDER_MORE_PRODUCTS)]
    public void BuyingAnEmptyCartOrdersNothingAndLeavesTheTutorialAtItsStep(TUTORIAL_STEP at)
    {
        var (restock, tutorial) = AtStep(at);
        // Added and cleared again: nothing of it is left to order.
        restock.Add(ProductType.Orange_1, 2);
        restock.Cart.Clear();

        restock.Cart.buy();

        Assert.True(TutorialController.IsTutorial);
        Assert.Equal(1, _world.Prefs.GetInt("IsTutorial", 1));
        Assert.Equal(at, tutorial.currentTutorialStep);
        Assert.True(tutorial.tutorialSteps[(int)at].stepObjects[0].ActiveSelf);
    }

    private (Restocking Restock, TutorialController Tutorial) AtStep(TUTORIAL_STEP at)
    {
        var restock = new Restocking(_world);
        var tutorial = _world.AddTutorial();
        _world.Step();
        tutorial.currentTutorialStep = at;
        tutorial.StartTutorialStep(at);
        return (restock, tutorial);
    }
}
