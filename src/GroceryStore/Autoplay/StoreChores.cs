using System.Collections;
using System.Numerics;
using GroceryStore.Scenes;
using GroceryStore.Scenes.Checkout;
using Store;

namespace GroceryStore.Autoplay;

/// <summary>
/// What the built-in player does, in the tutorial's order: looks about, takes the start crate to the first shelf and
/// stocks it, throws the crate, sets the price, opens the store, then serves customer after customer at the counter,
/// ordering stock at the terminal when the tutorial asks for it.
/// It reads the store as a player sees it (where things are, which button shows, what the displays say) and acts only
/// through the player's inputs.
/// </summary>
internal sealed class StoreChores(Engine engine)
{
    private const float StandOff = 1.3f;
    // Empty crates stay where they land, and the floor's paths do not know them. Any corner of the store fills: a
    // throw carries a crate about a metre, so a heap grows towards the thrower, and hours of them walled the player
    // in behind the counter, away from the customer waiting at it. They go out through the exit instead and off the
    // pavement's edge straight ahead of it, where no one walks, each thrown from a spot of its own along that edge.
    private static readonly Vector3 OutsideTheExit = new(6.6f, 0, -7.2f);
    private static readonly Vector3[] CrateDumps =
        [new(5.8f, 0, -13.4f), new(7.0f, 0, -13.4f), new(8.2f, 0, -13.4f), new(6.4f, 0, -13.4f), new(7.6f, 0, -13.4f)];
    private static readonly Vector3 OffThePavement = new(0, 1.4f, -2f);
    private const int ButtonKeyFrames = 20;
    private const int MenuLookFrames = 30;
    // A note or coin every fifth of a second: slow enough to watch each one fly onto the pile.
    private const int PieceGap = 12;
    private const int PileLanding = 66;
    // Customers come every 8 to 16 seconds while a shelf holds something; twice the longest wait means none will.
    private const int MostCustomerWait = 60 * 32;
    private const int MostDeliveryWait = 60 * 120;
    private const int SlideOff = 66;
    private const int MostScanTaps = 20;
    private const float CounterReach = 0.6f;
    private const string ActionKey = "E";
    private const string ThrowKey = "Q";
    private const string PricePlusKey = "Equal";
    private const string PriceOkKey = "Enter";
    private static readonly Vector3 CounterStand = new(4.6f, 0, 0.5f);
    private static readonly Vector3 ProductMiddle = new(0, 0.08f, 0);

    private readonly PlayerMoves _moves = new(engine);
    private RestockChores? _restock;
    private GrowthChores? _growth;
    private readonly int[] _pieces = new int[ChangeCount.Cents.Length];
    private readonly HashSet<AFPC_Grab> _givenUp = new();
    private int _thrown;

    private T? Find<T>() where T : class => engine.FindComponent<T>();
    private GameManger Director => Find<GameManger>()!;

    public IEnumerator Play()
    {
        yield return ReachTheStore();
        yield return _moves.LookAround(20);
        yield return _moves.StepBack(8);
        if (Find<AFPC_Grab>() is { } crate && Director.AllShelfsRef[0].IsShelfEmpty) yield return StockFirstShelf(crate);
        if (!Director.AllShelfsRef[0].IsShelfEmpty) yield return SetPrice(Director.AllShelfsRef[0]);
        yield return OpenStore();
        while (true)
        {
            if (Director.AllShelfsRef[0].IsShelfEmpty) yield return RestockFirstShelf();
            yield return ServeOneCustomer();
            if (TutorialController.IsCurrentStep(TUTORIAL_STEP.ORDER_MORE_PRODUCTS)) yield return Restock.Reorder(ProductType.Orange_1);
            if (!TutorialController.IsTutorial && !GameConstant.IsAtCashier) yield return Growth.Tend();
        }
    }

    /// <summary>Stocks the emptied shelf from a delivered crate, ordering one first when none is left or on its way.</summary>
    private IEnumerator RestockFirstShelf()
    {
        var delivery = Find<deliveryTimer>()!;
        if (DeliveredCrate(IsOrange) is null && !delivery.PendingLines.Exists(line => IsOrange(line.type))) yield return Restock.Reorder(ProductType.Orange_1);
        // An order that did not go through brings nothing: after the longest delivery and more, order again.
        yield return PlayerMoves.WaitUntil(() => DeliveredCrate(IsOrange) is not null, MostDeliveryWait);
        if (DeliveredCrate(IsOrange) is { } crate) yield return StockFirstShelf(crate);
    }

    /// <summary>
    /// The nearest crate with products in it, passing over those the player could not take up: with none left but
    /// those, the player orders more rather than trying the same out-of-reach crate for ever.
    /// </summary>
    internal AFPC_Grab? DeliveredCrate(Predicate<ProductType> wanted)
    {
        var crates = CrateSaveManager._CrateSaveManager!.spawnedCrates;
        AFPC_Grab? nearest = null;
        var best = float.MaxValue;
        foreach (var crate in crates)
        {
            if (crate.Fruits.Count == 0 || _givenUp.Contains(crate) || !wanted(crate.CrateType)) continue;
            var distance = Vector3.DistanceSquared(crate.Transform.Position, _moves.Position);
            if (distance < best) (nearest, best) = (crate, distance);
        }
        return nearest;
    }

    private RestockChores Restock => _restock ??= new RestockChores(engine, _moves);

    private GrowthChores Growth => _growth ??= new GrowthChores(engine, this, Restock);

    // The first shelf sells the oranges the tutorial started it with.
    private static bool IsOrange(ProductType product) => product == ProductType.Orange_1;

    // The main menu waits for Play in the window; its key is pressed until the store comes.
    // The main menu is the person's at the window; a run with no window presses its Play by itself.
    private IEnumerator ReachTheStore()
    {
        while (engine.Scenes.ActiveSceneName != SceneCatalog.Store) yield return PlayerMoves.Wait(MenuLookFrames);
        yield return PlayerMoves.Wait(MenuLookFrames);
    }

    private IEnumerator StockFirstShelf(AFPC_Grab crate) => StockShelf(crate, Director.AllShelfsRef[0]);

    internal IEnumerator StockShelf(AFPC_Grab crate, AFPC_ShelfScript shelf)
    {
        var grabber = Find<AFPC_PlayerGrabber>()!;
        for (var tries = 0; tries < 3 && grabber.grabbedObject is null; tries++) yield return TakeUp(crate, grabber);
        // Without a crate in hand there is nothing to stock; the store's loop comes back for another one.
        if (grabber.grabbedObject is not { } held)
        {
            _givenUp.Add(crate);
            yield break;
        }
        // The aim may have caught another crate of the pile: that one goes where its own product goes, if anywhere.
        if ((held == crate ? shelf : ShelfForCrateInHand(held)) is not { } target)
        {
            yield return ThrowAway(grabber);
            yield break;
        }
        shelf = target;
        yield return WalkUpTo(shelf);
        var place = Find<AFPC_ItemPlace>()!;
        for (var tries = 0; tries < 40 && held.Fruits.Count > 0; tries++)
        {
            yield return _moves.AimAt(FirstFreeSlot(shelf));
            yield return _moves.PressWhen(() => place.placeVButton.IsShown, ActionKey, ButtonKeyFrames);
            yield return PlayerMoves.Wait(10);
        }
        yield return ThrowAway(grabber);
        yield return PlayerMoves.Wait(30);
    }

    private AFPC_ShelfScript? ShelfForCrateInHand(AFPC_Grab held)
    {
        var first = Director.AllShelfsRef[0];
        if (IsOrange(held.CrateType)) return first.Shelf.Exists(static slot => !slot.isOccupied) ? first : null;
        return GrowthChores.ShelfFor(Director, held.CrateType);
    }

    // The floor's paths end on the forecourt, so the way out and back in goes by the spot outside the exit.
    private IEnumerator ThrowAway(AFPC_PlayerGrabber grabber)
    {
        var dump = CrateDumps[_thrown++ % CrateDumps.Length];
        yield return _moves.WalkTo(OutsideTheExit, 0.3f);
        yield return _moves.WalkTo(dump, 0.3f);
        yield return _moves.AimAt(dump + OffThePavement);
        yield return _moves.PressWhen(() => grabber.throwVButton.IsShown, ThrowKey, ButtonKeyFrames);
        yield return _moves.WalkTo(OutsideTheExit, 0.3f);
    }

    // Tried from where the player stands first: a crate within reach needs no walk, and one lying against a wall
    // may never be walked up to.
    private IEnumerator TakeUp(AFPC_Grab crate, AFPC_PlayerGrabber grabber)
    {
        yield return _moves.AimAt(crate.Transform.Position);
        yield return PlayerMoves.Wait(2);
        if (!grabber.grabVButton.IsShown)
        {
            yield return _moves.WalkTo(crate.Transform.Position, StandOff);
            yield return _moves.AimAt(crate.Transform.Position);
        }
        yield return _moves.PressWhen(() => grabber.grabVButton.IsShown, ActionKey, ButtonKeyFrames);
    }

    private IEnumerator SetPrice(AFPC_ShelfScript shelf)
    {
        var price = Find<AFPC_AdjustPrice>()!;
        var popup = Find<adjustPricePopup>()!;
        yield return WalkUpTo(shelf);
        yield return _moves.AimAt(shelf.ShelfPrice.Transform.Position);
        yield return _moves.PressWhen(() => price.AdjustPrice.IsShown, ActionKey, ButtonKeyFrames);
        yield return PlayerMoves.WaitUntil(() => popup.SliderBar.Object.ActiveInHierarchy, 60);
        yield return PlayerMoves.Wait(20);
        yield return _moves.Press(PricePlusKey);
        yield return PlayerMoves.Wait(20);
        yield return _moves.Press(PriceOkKey);
        yield return PlayerMoves.Wait(20);
    }

    private IEnumerator OpenStore()
    {
        if (GameConstant.ShopStatus == 1) yield break;
        var sign = Find<openClose>()!.Transform.Position;
        var control = Find<AFPC_openClose>()!;
        yield return _moves.WalkTo(sign + new Vector3(0, 0, StandOff), 0.3f);
        yield return _moves.AimAt(sign + new Vector3(0, 1.4f, 0));
        yield return _moves.PressWhen(() => control.OpenCloseShop.IsShown, ActionKey, ButtonKeyFrames);
    }

    private IEnumerator ServeOneCustomer()
    {
        var counter = Find<AFPC_Counter>()!;
        if (!GameConstant.IsAtCashier) yield return GoToCounter(counter);
        // Held up on the way: the store's loop sends the player again.
        if (!GameConstant.IsAtCashier) yield break;
        var director = Director;
        yield return PlayerMoves.WaitUntil(() => director.boughtObj.Count > 0, MostCustomerWait);
        // No one comes to empty shelves: back to the floor to stock them.
        if (director.boughtObj.Count == 0)
        {
            yield return LeaveCounter(counter);
            yield break;
        }
        // The products fly from the customer's hands for half a second.
        yield return PlayerMoves.Wait(45);
        // Any product lying on the counter, each tap once the last one has slid off: a tap strikes only the product it
        // lands on, and one that lands on a product still sliding strikes nothing.
        for (var tries = 0; tries < MostScanTaps && director.boughtObj.Count > 0; tries++)
        {
            if (ProductOnCounter(director) is { } product) yield return _moves.TapOn(MiddleOf(product));
            yield return PlayerMoves.Wait(SlideOff);
        }
        yield return TakeCash(director);
        yield return GiveChange(director);
        yield return LeaveCounter(counter);
    }

    private IEnumerator LeaveCounter(AFPC_Counter counter)
    {
        yield return _moves.PressWhen(() => counter.LeaveCounter.IsShown, ActionKey, ButtonKeyFrames);
        yield return PlayerMoves.Wait(20);
    }

    private IEnumerator GoToCounter(AFPC_Counter counter)
    {
        var drawer = Find<AFPC_Billing>()!.Transform.Position;
        for (var tries = 0; tries < 5 && !GameConstant.IsAtCashier; tries++)
        {
            if (!counter.GotToCounter.IsShown) yield return _moves.WalkTo(CounterStand, 0.3f);
            yield return _moves.AimAt(drawer);
            yield return _moves.PressWhen(() => counter.GotToCounter.IsShown, ActionKey, ButtonKeyFrames);
        }
        // The glide and the turn to the counter.
        yield return PlayerMoves.Wait(80);
    }

    private IEnumerator TakeCash(GameManger director)
    {
        AFPC_CustomerMovement? payer = null;
        yield return PlayerMoves.WaitUntil(() => (payer = HoldingOutCash(director)) is not null, 300);
        for (var tries = 0; tries < 5 && payer is { cash.ActiveSelf: true }; tries++)
        {
            yield return _moves.TapOn(payer.cash.Transform.Position);
            yield return PlayerMoves.Wait(10);
        }
        yield return PlayerMoves.WaitUntil(() => director.CurrentBillingCustomer is { TaragetNumber: 11 }, 120);
        yield return PlayerMoves.Wait(20);
    }

    private IEnumerator GiveChange(GameManger director)
    {
        if (!ChangeCount.TryCount(director.ChangeMoney.Chars, _pieces)) yield break;
        for (var i = 0; i < _pieces.Length; i++)
            for (var n = 0; n < _pieces[i]; n++)
            {
                yield return _moves.Press(ChangePopupBuilder.DenominationKeys[i]);
                yield return PlayerMoves.Wait(PieceGap);
            }
        // The last piece lands before the hand-over, as a cashier checks the pile.
        yield return PlayerMoves.Wait(PileLanding);
        yield return _moves.Press(ChangePopupBuilder.HandOverKey);
        yield return PlayerMoves.Wait(30);
    }

    // Where the product shows, and where a tap finds it: the middle of its collider, whatever the product's size.
    private static Vector3 MiddleOf(ProductsMove product) =>
        product.Object.GetComponent<Collider>() is { } collider ? collider.WorldCenter : product.Transform.Position + ProductMiddle;

    // What a customer puts down is the sale's list: a search of the whole scene for it cost more than all the rest of
    // the player's frames. Of the products lying loose within reach of the drop, the one made first is tapped.
    private static ProductsMove? ProductOnCounter(GameManger director)
    {
        var drop = director.PlaecObjectAtCounter.Transform.Position;
        ProductsMove? first = null;
        foreach (var obj in director.boughtObj)
        {
            if (obj.IsParked || obj.GetComponent<ProductsMove>() is not { IsDestroyed: false } product) continue;
            if (product.Transform.Parent is not null || !obj.ActiveInHierarchy) continue;
            if (Vector3.Distance(product.Transform.Position, drop) >= CounterReach) continue;
            if (first is null || product.Order < first.Order) first = product;
        }
        return first;
    }

    // Once one cash has been taken the flag stays raised, so later customers reach the paying step as they turn.
    private static AFPC_CustomerMovement? HoldingOutCash(GameManger director)
    {
        foreach (var obj in director.Customer)
            if (obj.GetComponent<AFPC_CustomerMovement>() is { TaragetNumber: 10 or 11, cash.ActiveSelf: true } customer) return customer;
        return null;
    }

    // A shelf is built facing −Z and may stand turned: the player stands in front of one, facing it.
    private IEnumerator WalkUpTo(AFPC_ShelfScript shelf) =>
        _moves.WalkTo(shelf.Transform.Position + Vector3.Transform(new Vector3(0, 0, -StandOff - 0.2f), shelf.Transform.Rotation), 0.25f);

    private static Vector3 FirstFreeSlot(AFPC_ShelfScript shelf)
    {
        foreach (var slot in shelf.Shelf)
            if (!slot.isOccupied) return slot._TransformPostion.Position;
        return shelf.Shelf[0]._TransformPostion.Position;
    }
}
