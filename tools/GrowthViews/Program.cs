using System.Numerics;
using GroceryStore.Autoplay;
using GroceryStore.Running;
using GroceryStore.Scenes;
using GroceryStore.Scenes.Products;
using Sdk;
using Store;
using Window;

namespace GrowthViews;

/// <summary>
/// <c>growth-views [--out DIR]</c>: the store as it grows, seen in a 1280x720 window and saved as DIR/growth-VIEW.png:
/// the order terminal at level 2 with its locked licences, the back room's doorway walled up, the banner of the level-up
/// to level 3, the new goods stocked on the shelves of their kind, the back room opened and the order panel's every line
/// once the licences are bought, and a shopper passing over goods priced above the market.
/// </summary>
public static class Program
{
    private const int MaxStartFrames = 600;
    // Long enough for a shopper to come in, walk to a shelf and pass it over.
    private const int MostRemarkFrames = 60 * 90;
    private const int MostAdFrames = 60 * 30;
    private const int BannerFrames = (int)(60 * (LevelUpBanner.ShownSeconds + 0.5f));

    public static int Main(string[] args)
    {
        var outDir = Option(args, "--out") ?? "docs/screenshots";
        var engine = OpenStore();
        var director = GameManger.Instance!;
        var player = director.PLAYER.GetComponent<FirstPersonController>()!;
        var terminal = engine.FindComponent<OrderFromShop>()!;
        ShotView View(string name, Action once, Func<(Vector3 At, float Yaw, float Pitch)> camera)
        {
            var done = false;
            return new(Path.Combine(outDir, $"growth-{name}.png"), () =>
            {
                // An ad may come up as the window first takes focus: it is closed before the view settles.
                CloseAds(engine);
                if (!done) once();
                done = true;
                var (at, yaw, pitch) = camera();
                player.Transform.Position = at;
                player.SetLook(yaw, pitch);
            });
        }
        AFPC_CustomerMovement? speaker = null;
        ViewShots.Save(engine,
        [
            View("order-terminal-locked-licences", terminal.showpanel, () => (new Vector3(-5.6f, 0, -1.5f), -90f, -14f)),
            View("second-room-closed", terminal.closepanel, () => (new Vector3(4.2f, 0, 2.6f), 0f, -4f)),
            View("level-up-banner", () =>
            {
                terminal.closepanel();
                GameConstant.CurrentStoreLevel += 1;
            }, () => (new Vector3(0.3f, 0, -3.4f), 10f, -8f)),
            View("fridge-stocked", () => StockGrownStore(director), () => (new Vector3(-4.9f, 0, 2.6f), -90f, -12f)),
            View("breakfast-shelf-stocked", () => { }, () => (new Vector3(1.2f, 0, 3.4f), 0f, -14f)),
            View("fruit-racks-stocked", () => { }, () => (new Vector3(-0.6f, 0, -0.3f), 12f, -24f)),
            View("second-room-stocked", () => { }, () => (new Vector3(4.2f, 0, 4.2f), 0f, -8f)),
            View("order-terminal-all-licences", terminal.showpanel, () => (new Vector3(-5.6f, 0, -1.5f), -90f, -14f)),
            View("too-expensive", () =>
            {
                terminal.closepanel();
                speaker = AwaitRemark(engine, director);
            }, () => Facing(speaker!)),
        ]);
        return 0;
    }

    private static Engine OpenStore()
    {
        var engine = new Engine(new EngineSetup { Prefs = new MemoryPreferenceStore(), Seed = 5, Systems = EnginePhysics.Systems });
        engine.Prefs.SetInt("IsTutorial", 0);
        // Closed until the last view: shoppers queueing with no one to serve them would keep the rest out.
        engine.Prefs.SetInt("ShopStatus", 0);
        engine.Prefs.SetInt("CurrentStoreLevel", 1);
        engine.Prefs.SetInt("CustomerServed", 3);
        engine.Prefs.SetFloat("Currency1", 64.5f);
        SceneCatalog.Open(engine);
        if (!HeadlessLoop.RunUntilScene(engine, SceneCatalog.Store, MaxStartFrames, () => AdViewer.Watch(engine)))
            throw new InvalidOperationException("The start-up never reached the store scene");
        // The window's first focus would bring an app-open ad over the first view.
        if (Kestrova.Instance is { } sdk) sdk.EnableOpenAds = false;
        if (remoteValues.instances is { } values)
        {
            values._CustomerCount = int.MaxValue;
            values._CanShowAdBreak = false;
        }
        return engine;
    }

    /// <summary>Runs the store until no full-screen ad shows, closing each as a person would once it may be.</summary>
    private static void CloseAds(Engine engine)
    {
        for (var frame = 0; frame < MostAdFrames && AdViewer.Watch(engine); frame++) engine.Step(1f / 60f);
    }

    /// <summary>Every licence bought, and each shelf past the first filled with goods of its kind at their crate's price.</summary>
    private static void StockGrownStore(GameManger director)
    {
        GameConstant.Currency1Doller = 1000f;
        GameConstant.CurrentStoreLevel = 5;
        foreach (var licence in LicenceBook.All) LicenceBook.Buy(licence);
        // The banner of the level just raised has its seconds before the shelves are looked at.
        for (var frame = 0; frame < BannerFrames; frame++) director.Engine.Step(1f / 60f);
        Fill(director.AllShelfsRef[0], ProductType.Orange_1);
        Fill(director.AllShelfsRef[1], ProductType.Mango_11);
        Fill(director.AllShelfsRef[2], ProductType.Cereal_5);
        Fill(director.AllShelfsRef[3], ProductType.Honey_7);
        Fill(director.AllShelfsRef[4], ProductType.Cola_8);
        Fill(director.AllShelfsRef[5], ProductType.Banana_10);
        Fill(director.AllShelfsRef[6], ProductType.Jam_6);
        Fill(director.AllShelfsRef[7], ProductType.OrangeJuice_9);
    }

    private static void Fill(AFPC_ShelfScript shelf, ProductType product, string? price = null)
    {
        foreach (var slot in shelf.Shelf)
        {
            if (slot.isOccupied) continue;
            slot.currentObj = ProductTemplates.All[(int)product]!.InstantiateUnder(slot._TransformPostion);
            slot.isOccupied = true;
        }
        shelf.ProductType = product;
        shelf.IsShelfEmpty = false;
        shelf.ShelfPrice.Text = price ?? GameConstant.FormatNumber(ProductCatalog.Of(product)!.DefaultPrice);
    }

    /// <summary>Every tag put far above the market, then the store run until a shopper says so.</summary>
    private static AFPC_CustomerMovement AwaitRemark(Engine engine, GameManger director)
    {
        foreach (var shelf in director.AllShelfsRef) shelf.ShelfPrice.Text = "9";
        GameConstant.ShopStatus = 1;
        var remarks = new List<CustomerRemark>();
        for (var frame = 0; frame < MostRemarkFrames; frame++)
        {
            engine.Step(1f / 60f);
            remarks.Clear();
            engine.FindComponents(remarks);
            foreach (var remark in remarks)
                if (remark.bubble.Object.ActiveSelf && remark.bubble.Text == StoreMarket.TooExpensive)
                    return remark.Object.GetComponent<AFPC_CustomerMovement>()!;
        }
        throw new InvalidOperationException("No shopper passed over the goods");
    }

    // Three metres off, level with the shopper's chest, on the side of the room's middle.
    private static (Vector3, float, float) Facing(AFPC_CustomerMovement customer)
    {
        var at = customer.Transform.Position;
        var away = Vector3.Normalize(new Vector3(-at.X, 0, -1.5f - at.Z));
        var eye = at + away * 3f;
        var look = at - eye;
        return (eye, MathF.Atan2(look.X, look.Z) * 180f / MathF.PI, -4f);
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
