namespace Store;

/// <summary>The tutorial's steps in the order they are taught; the value indexes the scene's step list.</summary>
public enum TUTORIAL_STEP
{
    LOOK = 0,
    MOVE = 1,
    PICK_CRATE = 2,
    EMPTY_CRATE = 3,
    THROW_CRATE = 4,
    ADJUST_PRICE = 5,
    OPEN_SHOP = 6,
    GOTO_COUNTER = 7,
    TAP_ON_ORANGES = 8,
    COLLECT_CASH = 9,
    GIVE_CHANGE = 10,
    CHECKOUT = 11,
    ORDER_MORE_PRODUCTS = 12,
    INCREASE_COUNT = 13,
    ADD_TO_CART = 14,
    BUY = 15,
}
