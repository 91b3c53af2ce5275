using System.Numerics;
using GroceryStore.Running;
using GroceryStore.Scenes;
using GroceryStore.Scenes.Products;
using Platform;
using Platform.Navigation;
using Platform.Rendering;
using Store;

namespace GroceryStore.Bench;

/// <summary>
/// The store scene made busy for measuring: 200 product objects on the shelves and on display pallets,
/// and four shoppers walking between the entrance, the shelves and the counter.
/// </summary>
public static class BusyStore
{
    public const int Products = 200;
    public const int Walkers = 4;
    private const int MaxStartFrames = 600;

    public static Engine Build()
    {
        var engine = new Engine(new EngineSetup { Prefs = new MemoryPreferenceStore(), Seed = 11 });
        engine.Prefs.SetInt("IsTutorial", 0);
        SceneCatalog.Open(engine);
        if (!HeadlessLoop.RunUntilScene(engine, SceneCatalog.Store, MaxStartFrames))
            throw new InvalidOperationException("The start-up never reached the store scene");
        var placed = StockShelves(engine);
        StackPallets(engine, Products - placed);
        for (var i = 0; i < Walkers; i++) AddWalker(engine, i);
        return engine;
    }

    private static int StockShelves(Engine engine)
    {
        var placed = 0;
        foreach (var shelf in GameManger.Instance!.AllShelfsRef)
            foreach (var slot in shelf.Shelf)
            {
                slot.currentObj = ProductModels.All[1 + placed % 4]!.InstantiateUnder(slot._TransformPostion);
                slot.isOccupied = true;
                placed++;
            }
        return placed;
    }

    private static void StackPallets(Engine engine, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (row, column, layer) = (i / 12 % 4, i % 12, i / 48);
            var at = new Vector3(-6.8f + column * 0.2f, 0.05f + layer * 0.18f, -0.5f - row * 0.2f);
            ProductModels.All[1 + i % 4]!.Instantiate(at, Quaternion.Identity);
        }
    }

    private static void AddWalker(Engine engine, int index)
    {
        var walker = new SceneObject(engine, $"Shopper {index}");
        walker.Transform.Position = new Vector3(-5f + index, 0, -4.5f);
        var body = walker.AddComponent<ShapeRenderer>();
        body.Shape = ShapeKind.Capsule;
        body.Size = new Vector3(0.5f, 1.7f, 0.5f);
        body.Offset = new Vector3(0, 0.85f, 0);
        body.Color = new Rgba((byte)(60 + index * 40), 90, 160);
        walker.AddComponent<NavAgent>().Speed = 1.6f;
        walker.AddComponent<Wanderer>().Targets = WalkTargets;
    }

    private static readonly Vector3[] WalkTargets =
    {
        new(-5.5f, 0, -4.5f), new(-3.7f, 0, 0.4f), new(-2.2f, 0, 3.8f), new(1.2f, 0, 4.5f), new(4.0f, 0, -2.0f), new(0f, 0, -2f),
    };
}
