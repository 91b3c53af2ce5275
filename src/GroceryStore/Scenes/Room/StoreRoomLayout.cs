
namespace GroceryStore.Scenes.Room;

/// <summary>The points and fixtures of the built room that the game's components are wired to.</summary>
public sealed class StoreRoomLayout
{
    public required Transform PlayerStart { get; init; }
    public required Transform Entrance { get; init; }
    public required Transform Exit { get; init; }
    public required Transform CrateDrop { get; init; }
    public required Transform CashCounter { get; init; }
    public required Transform CounterDropPoint { get; init; }
    public required Transform ProductEnd { get; init; }
    public required Transform CashStart { get; init; }
    public required Transform CashEnd { get; init; }
    public required Transform CustomerLookAt { get; init; }
    public required Transform CashierStand { get; init; }
    /// <summary>Where the cashier faces while serving: the products and the customer's cash both in view.</summary>
    public required Transform CounterLookAt { get; init; }
    /// <summary>The change drawer, on the cashier's side of the counter.</summary>
    public required SceneObject Drawer { get; init; }
    public required IReadOnlyList<Transform> QueueSpots { get; init; }
    public required IReadOnlyList<BuiltShelf> Shelves { get; init; }
    /// <summary>The one of <see cref="Shelves"/> that stands only once its licence is bought.</summary>
    public required BuiltShelf LicencedShelf { get; init; }
    /// <summary>The wall across the back room's doorway, which stands until that licence is bought.</summary>
    public required SceneObject BackRoomClosure { get; init; }
    /// <summary>The ones of <see cref="Shelves"/> in the back room, which stand once its licence is bought.</summary>
    public required IReadOnlyList<BuiltShelf> BackRoomShelves { get; init; }
    public required CounterDisplays Displays { get; init; }
    public required BuiltSign Sign { get; init; }
    public required SceneObject OrderTerminal { get; init; }
}
