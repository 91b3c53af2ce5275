using System.Numerics;
using GroceryStore.Autoplay;
using GroceryStore.Running;
using GroceryStore.Scenes;
using GroceryStore.Scenes.Products;
using Store;

namespace GroceryStore.Bench;

/// <summary>
/// The store scene made busy for measuring: the store open, every shelf stocked and 172 products on display
/// pallets, ten crates by the drop point, the bottom banner, and four customers inside, walking in and queueing; a stand-in cashier serves them unless the measurement
/// brings its own player.
/// </summary>
public static class BusyStore
{
    /// <summary>As many as were left for the pallets of 200 when the shelves held 28, so figures compare across shelf layouts.</summary>
    public const int PalletProducts = 172;
    public const int Crates = 10;
    private const int MaxStartFrames = 600;
    // The spawner needs four of its 8 to 16 second cycles and the walk in; well past that something is wrong.
    private const int MostFillFrames = 60 * 150;

    public static Engine Build(bool withCashier = true)
    {
        var engine = new Engine(new EngineSetup { Prefs = new MemoryPreferenceStore(), Seed = 11, Systems = EnginePhysics.Systems });
        engine.Prefs.SetInt("IsTutorial", 0);
        engine.Prefs.SetInt("ShopStatus", 1);
        engine.Prefs.SetString(CrateSaveManager.SaveKey, SavedCrates());
        SceneCatalog.Open(engine);
        // The start-up app-open ad is closed as soon as it may be, as a headless run does.
        if (!HeadlessLoop.RunUntilScene(engine, SceneCatalog.Store, MaxStartFrames, () => AdViewer.Watch(engine)))
            throw new InvalidOperationException("The start-up never reached the store scene");
        NoFullScreenAds();
        foreach (var shelf in GameManger.Instance!.AllShelfsRef) Stock(shelf);
        StackPallets(engine, PalletProducts);
        if (withCashier) new SceneObject(engine, "Bench cashier").AddComponent<BenchCashier>();
        FillStore(engine);
        return engine;
    }

    // The store keeps its bottom banner; the counted sale's interstitial and the ad break would hold it still, with no
    // one to close them, so the game's remote values put both out of reach.
    private static void NoFullScreenAds()
    {
        if (remoteValues.instances is not { } values) return;
        values._CustomerCount = int.MaxValue;
        values._CanShowAdBreak = false;
    }

    // Ten crates of the four products with a few products left in each, put back at the drop point as a saved game's are.
    private static string SavedCrates() =>
        "{\"cratesSaveData\":[" + string.Join(",", Enumerable.Range(0, Crates).Select(i => $"{{\"type\":{1 + i % 4},\"numberOfFruit\":3}}")) + "]}";

    /// <summary>Fills every free slot of the shelf with one product, priced.</summary>
    public static void Stock(AFPC_ShelfScript shelf)
    {
        var product = (ProductType)(1 + int.Parse(shelf.id, System.Globalization.CultureInfo.InvariantCulture) % 4);
        foreach (var slot in shelf.Shelf)
        {
            if (slot.isOccupied) continue;
            slot.currentObj = ProductTemplates.All[(int)product]!.InstantiateUnder(slot._TransformPostion);
            slot.isOccupied = true;
        }
        shelf.ProductType = product;
        shelf.IsShelfEmpty = false;
        shelf.ShelfPrice.Text = "2.5";
    }

    private static void StackPallets(Engine engine, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (row, column, layer) = (i / 12 % 4, i % 12, i / 48);
            // Along the left wall, clear of every customer's way: life-size products packed a hand's width apart.
            var at = new Vector3(-7.6f + row * 0.1f, layer * 0.1f, 0.2f + column * 0.1f);
            ProductTemplates.All[1 + i % 4]!.Instantiate(engine, at, Quaternion.Identity);
        }
    }

    private static void FillStore(Engine engine)
    {
        var customers = GameManger.Instance!.Customer;
        for (var i = 0; i < MostFillFrames && customers.Count < CustomersManager.MostInside; i++)
        {
            AdViewer.Watch(engine);
            HeadlessLoop.Step(engine);
        }
        if (customers.Count < CustomersManager.MostInside)
            throw new InvalidOperationException($"The busy store has only {customers.Count} customers after {MostFillFrames / 60} s");
    }
}
