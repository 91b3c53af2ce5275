using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Stock;

/// <summary>Stock in the store scene: crates, the player's hands with their controls, the price panel, the tags' names and the price board.</summary>
public static class StockSetup
{
    public static void Build(Engine engine, StoreRoomLayout room, SceneObject player, IReadOnlyList<AFPC_ShelfScript> shelves)
    {
        HandsSetup.Build(engine, player);
        CrateSetup.Build(engine, room);
        PricePanelSetup.Build(engine, room.Shelves, shelves);
        PriceBoardSetup.Build(engine, shelves);
        for (var i = 0; i < shelves.Count; i++)
        {
            var name = shelves[i].Transform.Owner.AddComponent<ShelfTagName>();
            (name.Shelf, name.Label) = (shelves[i], room.Shelves[i].NameTag);
        }
    }
}
