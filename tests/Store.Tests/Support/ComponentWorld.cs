/*
 * Builds store scenes in code for tests: the methods create scene objects, add components, wire
 * the references between them and return the component for the caller to adjust. No positions are
 * set here. CustomerFloor shows a working order of calls: finish the tutorial, add a shelf, pass
 * it to AddDirector, then move the points into place. The tutorial flag is static, so it is shared
 * between worlds and outlives the one that set it.
 */
using Sdk;
using TestKit;

namespace Store.Tests;

/// <summary>
/// The shared headless world built up as a store from single components, with the SDK object that the
/// splash scene leaves behind unless told otherwise.
/// </summary>
public sealed class ComponentWorld : HeadlessWorld
{
    public ComponentWorld(MemoryPreferenceStore? prefs = null, bool withSdk = true, Func<double>? deviceClockSeconds = null)
        : base(prefs, deviceClockSeconds: deviceClockSeconds)
    {
        if (withSdk) Add<Kestrova>("Kestrova");
    }

    public void FinishTutorial() => TutorialController.IsTutorial = false;

    /// <summary>A director with every scene reference set.</summary>
    public GameManger AddDirector(params AFPC_ShelfScript[] shelves)
    {
        var director = Add<GameManger>("GameManger");
        director.AllShelfsRef = [.. shelves];
        director.CashCounter = Create("CashCounter").Transform;
        // The spots get no positions here, so a test that lets customers queue has to place them
        // first; CustomerFloor sets them 0.9 apart along −Z.
        director.CashCounterPos = [.. Enumerable.Range(0, 4).Select(QueueSpot)];
        director.GiveChangePopup = Add<UiPanel>("GiveChangePopup").Object;
        director.CustomerLookingPostion = Create("CustomerLookingPostion");
        director.PlaecObjectAtCounter = Create("PlaecObjectAtCounter");
        director.ProductEndingPosition = Create("ProductEndingPosition").Transform;
        director.ProductBuyDropPosition = Create("ProductBuyDropPosition").Transform;
        director.StoreLevel = Add<UiText>("StoreLevel");
        director.StoreFillamount = Add<UiImage>("StoreFillamount");
        director.IngametextHolder = Add<UiText>("IngametextHolder");
        director.RecievedMoney = Add<WorldText>("RecievedMoney");
        director.TotalMoney = Add<WorldText>("TotalMoney");
        director.ChangeMoney = Add<WorldText>("ChangeMoney");
        director.GivingMoney = Add<WorldText>("GivingMoney");
        director.CashStartpos = Create("CashStartpos").Transform;
        director.CashEndpos = Create("CashEndpos").Transform;
        director.SPAWNPOSTION = Create("SPAWNPOSTION").Transform;
        director.PLAYER = Create("PLAYER");
        director.Doller = Add<UiText>("Doller");
        director.energy = Add<UiText>("energy");
        return director;
    }

    /// <summary>A shelf with empty slots, a blank price tag and one template per product.</summary>
    public AFPC_ShelfScript AddShelf(string id, int slots = 4)
    {
        var shelf = Add<AFPC_ShelfScript>("Shelf" + id);
        shelf.id = id;
        shelf.ShelfPrice = Create("PriceTag" + id, shelf.Transform).AddComponent<WorldText>();
        // Slots are children of the shelf, so they follow when a caller moves the shelf after
        // adding it, as CustomerFloor and Hands do.
        shelf.Shelf = [.. Enumerable.Range(0, slots).Select(i => new ShelfSpace { _TransformPostion = Create($"Slot{i}", shelf.Transform).Transform })];
        // Entry 0 is null so that a product's enum value can serve as its index, as
        // CustomerFloor.StockShelf does. This holds while the enum values run 0, 1, 2 without
        // gaps; a gap would shift the later templates.
        shelf.productPrefabs = [null, .. Enum.GetValues<ProductType>().Skip(1).Select(ProductTemplate)];
        var arrow = Create("Arrow" + id, shelf.Transform);
        arrow.Hide();
        shelf.arrow = arrow;
        return shelf;
    }

    /// <summary>Puts products into the given slots the way stocking leaves a shelf.</summary>
    public static void Stock(AFPC_ShelfScript shelf, ProductType product, string price, params int[] slots)
    {
        // Marks the slots but puts no objects in them: a test that needs real products sets
        // currentObj itself, as CustomerFloor.StockShelf does before calling this. Slots not
        // listed keep their state.
        foreach (var i in slots) shelf.Shelf[i].isOccupied = true;
        shelf.ProductType = product;
        shelf.IsShelfEmpty = false;
        shelf.ShelfPrice.Text = price;
    }

    /// <summary>A sequencer with one message and one hidden marker per step.</summary>
    public TutorialController AddTutorial(int stepCount = 16)
    {
        var tutorial = Add<TutorialController>("TutorialController");
        tutorial.instructionText = Add<UiText>("Instruction");
        tutorial.tutorialSteps = [.. Enumerable.Range(0, stepCount).Select(TutorialStepWithMarker)];
        return tutorial;
    }

    private TutorialStep TutorialStepWithMarker(int index)
    {
        var marker = Create($"Marker{index}");
        marker.Hide();
        // The index is cast straight to the enum, so entry 3 carries the message of
        // (TUTORIAL_STEP)3 and the list order must follow the enum's values.
        return new TutorialStep { stepMsg = TutorialMessages.ForStep((TUTORIAL_STEP)index), stepObjects = [marker] };
    }

    private CashCounterPosition QueueSpot(int index) => new()
    {
        _TransformPostion = Create($"QueueSpot{index}").Transform,
        LookAtPostion = Create($"QueueLook{index}").Transform,
    };

    /// <summary>
    /// The delegate builds a new, bare scene object on each call, named after the product and with
    /// no components.
    /// </summary>
    private static Template ProductTemplate(ProductType product) =>
        new(product.ToString(), engine => new SceneObject(engine, product.ToString()));
}
