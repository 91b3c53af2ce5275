using Store;

namespace GroceryStore.Scenes.Room;

/// <summary>A built shelf: its root, its kind, the slot anchors in filling order, its price tag, the tag's product name and its marker arrow.</summary>
public sealed record BuiltShelf(SceneObject Root, ShelfType Kind, IReadOnlyList<Transform> Slots, WorldText PriceTag, WorldText NameTag, SceneObject Arrow)
{
    public bool IsFruitRack => Kind == ShelfType.Fruits_1;
}
