
namespace GroceryStore.Scenes.Room;

/// <summary>A built shelf: its root, the slot anchors in filling order, its price tag, the tag's product name and its marker arrow.</summary>
public sealed record BuiltShelf(SceneObject Root, bool IsFruitRack, IReadOnlyList<Transform> Slots, WorldText PriceTag, WorldText NameTag, SceneObject Arrow);
