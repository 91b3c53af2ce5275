
/*
 * Walks a new tutorial up to a given step and compares the instruction on screen with the exact
 * text expected there. A row gets a world of its own, completes the earlier steps through the
 * static CompleteStep, and checks the step before the words. Rewording an instruction in the game
 * therefore means changing its row here too.
 */
namespace Store.Tests;

/// <summary>The instruction a first-time player reads at each step, word for word.</summary>
public class TutorialWordsTests
{
    [Theory]
    [InlineData(TUTORIAL_STEP.LOOK, "Move the mouse to look around.")]
    [InlineData(TUTORIAL_STEP.MOVE, "Walk with W A S D or the arrow keys.")]
    [InlineData(TUTORIAL_STEP.PICK_CRATE, "Walk up to the crate of oranges and press E to pick it up.")]
    [InlineData(TUTORIAL_STEP.EMPTY_CRATE, "Look at the shelf and press E to put the oranges on it until the crate is empty.")]
    [InlineData(TUTORIAL_STEP.THROW_CRATE, "The crate is empty. Press the Throw button to toss it away.")]
    [InlineData(TUTORIAL_STEP.ADJUST_PRICE, "Look at the price tag and press E, then drag the slider with the mouse (or press - and =) to set the price.")]
    [InlineData(TUTORIAL_STEP.OPEN_SHOP, "Walk to the sign and press E to open the store.")]
    [InlineData(TUTORIAL_STEP.GOTO_COUNTER, "A customer is coming! Walk to the cash counter and press E to step behind it.")]
    [InlineData(TUTORIAL_STEP.TAP_ON_ORANGES, "Click each product on the counter to scan it.")]
    [InlineData(TUTORIAL_STEP.COLLECT_CASH, "Click the customer's cash to take it.")]
    [InlineData(TUTORIAL_STEP.GIVE_CHANGE, "Click the notes and coins until they add up to the change, then hand it over.")]
    [InlineData(TUTORIAL_STEP.CHECKOUT, "Well done! Press E to leave the counter.")]
    [InlineData(TUTORIAL_STEP.ORDER_MORE_PRODUCTS, "Walk to the order terminal and press E to order more stock.")]
    [InlineData(TUTORIAL_STEP.INCREASE_COUNT, "Click + on a product to choose how many you want.")]
    [InlineData(TUTORIAL_STEP.ADD_TO_CART, "Click Add to Cart to put them in your cart.")]
    [InlineData(TUTORIAL_STEP.BUY, "Click Buy to pay. Your crates arrive when the countdown ends.")]
    public void EachStepShowsItsInstructionOnceTheStepBeforeIsDone(TUTORIAL_STEP step, string words)
    {
        var world = new ComponentWorld(withSdk: false);
        var tutorial = world.AddTutorial();
        world.Step();

        // Counts through the enum's values, so their order has to match the order of play: a step
        // completed out of turn doesn't move the tutorial on. For LOOK the loop runs zero times,
        // and the text is the one shown at the start.
        for (var done = TUTORIAL_STEP.LOOK; done < step; done++) TutorialController.CompleteStep(done);

        // Checked first, so that a tutorial stuck at another step is reported as that and not as
        // wrong words.
        Assert.Equal(step, tutorial.currentTutorialStep);
        Assert.Equal(words, tutorial.instructionText.Text);
    }
}
