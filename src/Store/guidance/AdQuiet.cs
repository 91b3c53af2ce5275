
namespace Store;

/// <summary>
/// When a full-screen ad would take the player's hands off something: a panel worked with the pointer is open, a
/// crate is held, a sale is under way at the counter, or the tutorial's end or a level-up has just been shown. An
/// ad that meets one of these only waits; it is never dropped for it.
/// </summary>
public static class AdQuiet
{
    /// <summary>Game seconds after the tutorial's end or a level-up in which no ad starts.</summary>
    public const float MomentSeconds = 6f;

    /// <summary>Something the player is doing, or has just been shown, holds a starting ad back.</summary>
    public static bool HoldsAds(Engine engine) => engine.Input.PanelTakesPointer || CrateHeld() || SaleUnderWay() || InMoment(engine);

    /// <summary>Within <see cref="MomentSeconds"/> of a moment the player should see.</summary>
    public static bool InMoment(Engine engine) => engine.Time.Time - engine.Slots.Get<LastMoment>().At < MomentSeconds;

    /// <summary>Marks now as a moment the player should see: the tutorial's end, a level-up.</summary>
    public static void MarkMoment(Engine engine) => engine.Slots.Get<LastMoment>().At = engine.Time.Time;

    private static bool CrateHeld() =>
        GameManger.Instance?.PLAYER.GetComponent<AFPC_PlayerGrabber>() is { grabbedObject: not null };

    // From the products on the counter to the change handed over, while the player serves.
    private static bool SaleUnderWay() =>
        GameManger.Instance is { } director
        && (director.boughtObj.Count > 0 || director.GiveChangePopup.ActiveInHierarchy
            || (GameConstant.IsAtCashier && director.CashCounterPos is [{ isOccupied: true }, ..]));

    private sealed class LastMoment
    {
        public double At = double.NegativeInfinity;
    }
}
