using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Stock;

/// <summary>The crate manager with its templates, and the crate of oranges the tutorial has the player pick up first.</summary>
public static class CrateSetup
{
    public static void Build(Engine engine, StoreRoomLayout room)
    {
        var manager = new SceneObject(engine, "Crate manager").AddComponent<CrateSaveManager>();
        manager.FruitsCrateprefab.AddRange(CrateTemplates.All);
        var oranges = CrateTemplates.All[(int)ProductType.Orange_1]!.Instantiate(engine, room.CrateDrop.Position, room.CrateDrop.Rotation);
        oranges.Name = "Tutorial crate";
        // A crate of its own for teaching: gone on later runs, so the finished tutorial does not hand out free stock.
        oranges.AddComponent<istut>();
    }
}
