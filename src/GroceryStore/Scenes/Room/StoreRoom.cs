using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>Builds the whole room and hands back the points the game is wired to.</summary>
public static class StoreRoom
{
    public static readonly Vector3 FirstShelf = new(-3.7f, 0, 1.4f);
    private static readonly Vector3 CrateDropPoint = new(-2.5f, 0.4f, -4.2f);
    private static readonly Vector3 PlayerStartPoint = new(0.3f, 0, -3.4f);
    public static readonly Vector3 DrinksFridge = new(-7.5f, 0, 2.6f);
    public static readonly Vector3 ThirdFruitRack = new(1.2f, 0, 2.4f);
    // A shelf is built facing −Z; a quarter turn back about the up axis faces it +X.
    private static readonly Quaternion FacingPlusX = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);

    public static StoreRoomLayout Build(Engine engine)
    {
        StoreShell.Build(engine);
        var closure = BackRoom.Build(engine);
        Decor.Build(engine);
        var shelves = new[]
        {
            // The first shelf, which the tutorial has the player stock, is the one nearest the start crate; low, so
            // it hides nothing behind it.
            ShelfBuilder.FruitRack(engine, "Fruit rack 1", FirstShelf),
            ShelfBuilder.FruitRack(engine, "Fruit rack 2", new Vector3(-2.2f, 0, 4.8f)),
            ShelfBuilder.BreakfastShelf(engine, "Breakfast shelf 3", new Vector3(1.2f, 0, 5.4f)),
            ShelfBuilder.BreakfastShelf(engine, "Breakfast shelf 4", new Vector3(-5.2f, 0, 4.8f)),
            // Against the left wall, its glass towards the room.
            Turned(ShelfBuilder.Fridge(engine, "Drinks fridge 5", DrinksFridge), FacingPlusX),
            // Stands once its licence is bought.
            ShelfBuilder.FruitRack(engine, "Fruit rack 6", ThirdFruitRack),
            // In the back room, behind its closure until that licence is bought.
            ShelfBuilder.BreakfastShelf(engine, "Breakfast shelf 7", BackRoom.ShelfAt),
            ShelfBuilder.Fridge(engine, "Drinks fridge 8", BackRoom.FridgeAt),
        };
        var (counter, drawer, displays) = CounterBuilder.Build(engine);
        var counterTop = CounterBuilder.Position.Y + CounterBuilder.TopHeight;
        return new StoreRoomLayout
        {
            // Facing the start crate, which the first steps are about, with the sign beyond it and its shelf to the right.
            PlayerStart = Facing(Props.Point(engine, "Player start", PlayerStartPoint), (CrateDropPoint - PlayerStartPoint) with { Y = 0 }),
            Entrance = Props.Point(engine, "Entrance", new Vector3(-5.5f, 0, -8.0f)).Transform,
            Exit = Props.Point(engine, "Exit", new Vector3(6.6f, 0, -8.0f)).Transform,
            CrateDrop = Props.Point(engine, "Crate drop", CrateDropPoint).Transform,
            CashCounter = counter.Transform,
            CounterDropPoint = Props.Point(engine, "Counter drop point", CounterBuilder.Position + new Vector3(-0.8f, counterTop, -0.15f)).Transform,
            ProductEnd = Props.Point(engine, "Product end", CounterBuilder.Position + new Vector3(-1.35f, counterTop, 0.1f)).Transform,
            CashStart = Props.Point(engine, "Cash start", CounterBuilder.Position + new Vector3(0.8f, counterTop - 0.12f, 0.38f)).Transform,
            CashEnd = Props.Point(engine, "Cash end", CounterBuilder.Position + new Vector3(0.3f, counterTop, 0.15f)).Transform,
            CustomerLookAt = Props.Point(engine, "Customer looking point", CounterBuilder.Position + new Vector3(0, 1.2f, 1.2f)).Transform,
            CashierStand = Facing(Props.Point(engine, "Cashier stand", CounterBuilder.Position + new Vector3(0, 0, 1.35f)), -Vector3.UnitZ),
            CounterLookAt = Props.Point(engine, "Counter look point", CounterBuilder.Position + new Vector3(0.3f, 0.55f, -1.5f)).Transform,
            Drawer = drawer,
            QueueSpots = CounterBuilder.QueueSpots(engine),
            Shelves = shelves,
            LicencedShelf = shelves[5],
            BackRoomShelves = shelves[6..],
            BackRoomClosure = closure,
            Displays = displays,
            Sign = FixtureBuilder.Sign(engine, new Vector3(-3.6f, 0, -5.3f)),
            OrderTerminal = FixtureBuilder.OrderTerminal(engine, new Vector3(-7.4f, 0, -1.5f)),
        };
    }

    private static BuiltShelf Turned(BuiltShelf shelf, Quaternion rotation)
    {
        shelf.Root.Transform.LocalRotation = rotation;
        return shelf;
    }

    /// <summary>
    /// Sets the direction on the point's own transform and returns it, so it fits inside the
    /// initializer. The vector is passed on as given, without being normalised.
    /// </summary>
    private static Transform Facing(SceneObject point, Vector3 forward)
    {
        point.Transform.Forward = forward;
        return point.Transform;
    }
}
