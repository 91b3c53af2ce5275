/*
 * Turns a tutorial step into a fixed English sentence through one stateless lookup; keys and
 * button labels are written out in the text, so a changed control must be reworded here by hand.
 */
namespace Store;

/// <summary>The instruction of each tutorial step, worded for the desktop controls.</summary>
public static class TutorialMessages
{
    /// <summary>
    /// Each arm matches one constant, so the order of the arms does not affect the result. A step
    /// with no arm, even a number cast to the enum that names no member, reaches the discard and
    /// gives empty text rather than an exception. That arm also keeps the compiler from warning
    /// about a newly added step, which stays blank until it gets an arm.
    /// </summary>
    public static string ForStep(TUTORIAL_STEP step) => step switch
    {
        TUTORIAL_STEP.LOOK => "Move the mouse to look around.",
        TUTORIAL_STEP.MOVE => "Walk with W A S D or the arrow keys.",
        TUTORIAL_STEP.PICK_CRATE => "Walk up to the crate of oranges and press E to pick it up.",
        TUTORIAL_STEP.EMPTY_CRATE => "Look at the shelf and press E to put the oranges on it until the crate is empty.",
        TUTORIAL_STEP.THROW_CRATE => "The crate is empty. Press the Throw button to toss it away.",
        TUTORIAL_STEP.ADJUST_PRICE => "Look at the price tag and press E, then drag the slider with the mouse (or press - and =) to set the price.",
        TUTORIAL_STEP.OPEN_SHOP => "Walk to the sign and press E to open the store.",
        TUTORIAL_STEP.GOTO_COUNTER => "A customer is coming! Walk to the cash counter and press E to step behind it.",
        TUTORIAL_STEP.TAP_ON_ORANGES => "Click each product on the counter to scan it.",
        TUTORIAL_STEP.COLLECT_CASH => "Click the customer's cash to take it.",
        TUTORIAL_STEP.GIVE_CHANGE => "Click the notes and coins until they add up to the change, then hand it over.",
        TUTORIAL_STEP.CHECKOUT => "Well done! Press E to leave the counter.",
        TUTORIAL_STEP.ORDER_MORE_PRODUCTS => "Walk to the order terminal and press E to order more stock.",
        TUTORIAL_STEP.INCREASE_COUNT => "Click + on a product to choose how many you want.",
        TUTORIAL_STEP.ADD_TO_CART => "Click Add to Cart to put them in your cart.",
        TUTORIAL_STEP.BUY => "Click Buy to pay. Your crates arrive when the countdown ends.",
        _ => "",
    };
}
