using System.Numerics;

namespace Store;

/// <summary>
/// Stocking: while the player holds a crate with products and aims at a shelf from close by, the place button moves
/// the crate's first product into the shelf's first free slot, one per press, and the shelf takes the crate's
/// product and price. A shelf that still holds another product refuses, as does a shelf of the wrong kind for a product
/// that needs its own (drinks go in the fridge), and a short line says why.
/// </summary>
public class AFPC_ItemPlace : Component
{
    private const float HopHeight = 0.1f;
    private const float HopSeconds = 0.5f;

    public float grabRange = 2f;
    public CameraView fpsCam = null!;
    public OnScreenButton placeVButton = null!;
    public AFPC_PlayerGrabber GrabObjScript = null!;
    /// <summary>Says how many products the held crate still holds; hidden with empty hands. None in a scene without it.</summary>
    public UiText? HeldCount;

    /// <summary>The shelf the last ray that hit something found; the target of the next placement.</summary>
    private AFPC_ShelfScript? aFPC_Shelf;
    // What the count line was last written for, so a frame that changes nothing writes nothing.
    private (AFPC_Grab? Crate, int Left) _counted;

    protected override void OnStart()
    {
        placeVButton.Hide();
        HeldCount?.Object.Hide();
    }

    protected override void OnFrame()
    {
        var shown = ShowButtonWhileAimingAtAShelf();
        if (placeVButton.Pressed)
        {
            // A press is acted on only where this frame's aim still shows the button: a crate thrown meanwhile places nothing.
            if (shown) placeItem();
            placeVButton.Pressed = false;
        }
        ShowHeldCount();
    }

    private void ShowHeldCount()
    {
        if (HeldCount is null) return;
        var crate = GrabObjScript.grabbedObject;
        var counted = (crate, crate?.Fruits.Count ?? 0);
        if (counted == _counted) return;
        _counted = counted;
        HeldCount.Object.SetActive(crate is not null);
        if (crate is null) return;
        var left = counted.Item2;
        HeldCount.Text = left == 0 ? "The crate is empty: throw it away" : $"{ProductNames.Shown(crate.CrateType)} left in the crate: {left}";
    }

    private bool ShowButtonWhileAimingAtAShelf()
    {
        if (!GrabObjScript.CheckForPlaceButton)
        {
            placeVButton.Hide();
            return false;
        }
        var hit = AimingRay.Cast(fpsCam, grabRange, out var aimed);
        // Any part of the shelf: its back board, its tag, the shelf's own box.
        if (hit) aFPC_Shelf = aimed.Object.GetComponentInParent<AFPC_ShelfScript>();
        var show = hit && aFPC_Shelf is not null && GrabObjScript.grabbedObject is { Fruits.Count: > 0 };
        placeVButton.Object.SetActive(show);
        return show;
    }

    private void placeItem()
    {
        var shelf = aFPC_Shelf!;
        var crate = GrabObjScript.grabbedObject!;
        if (crate.Fruits.Count == 0 || crate.Fruits[0] is not { IsDestroyed: false } product) return;
        if (SellsAnotherProduct(shelf, crate.CrateType))
        {
            Refuse($"This shelf holds {ProductNames.Shown(shelf.ProductType)}: stock {ProductNames.Shown(crate.CrateType)} on an empty shelf");
            return;
        }
        if (!ProductCatalog.Fits(crate.CrateType, shelf.ShelfType))
        {
            Refuse($"{ProductNames.Shown(crate.CrateType)} goes on a {KindName(crate.CrateType)}, not here");
            return;
        }
        var slot = shelf.Shelf.Find(static s => !s.isOccupied);
        if (slot is null) return;
        shelf.IsShelfEmpty = false;
        slot.isOccupied = true;
        shelf.ShelfPrice.Text = GameConstant.FormatNumber(crate.Price);
        shelf.ProductType = crate.CrateType;
        crate.Fruits.RemoveAt(0);
        MoveOntoShelf(product, slot);
        SoundBoard<SoundCue>.Play(Engine, SoundCue.Place);
        if (crate.Fruits.Count == 0) OnCrateEmptied(crate, shelf);
        // One saved step: a stop in between would leave the product both on the shelf and in the crate.
        Engine.Prefs.Together(shelf, static stocked =>
        {
            stocked.Save();
            CrateSaveManager._CrateSaveManager?.Save();
        });
    }

    /// <summary>
    /// A shelf sells one product at a time: taking another would sell the products already there at the new price,
    /// and its save would bring every one of them back as the new product. Once its own products are gone it takes any.
    /// </summary>
    private static bool SellsAnotherProduct(AFPC_ShelfScript shelf, ProductType offered) =>
        shelf.HasProducts && shelf.ProductType != offered;

    private static string KindName(ProductType product) =>
        ProductCatalog.Of(product)?.ShelfKind switch
        {
            ShelfType.Fridge_3 => "fridge",
            ShelfType.BreakFast_2 => "breakfast shelf",
            _ => "fruit rack",
        };

    private void Refuse(string line)
    {
        DebugLog.Log(line);
        // Pressed again while the line still shows, it is not stacked a second time.
        var board = ToastBoard.Of(Engine);
        if (!board.Active.Any(toast => toast.Message == line)) board.Show(line);
    }

    /// <summary>
    /// The product hops from the crate into the slot. Everything shown of it leaves the held crate's layer, not just
    /// its root: the parts it is drawn with are objects below the root, and left on that layer they would be drawn
    /// over the world, through shelves and walls.
    /// </summary>
    private static void MoveOntoShelf(SceneObject product, ShelfSpace slot)
    {
        LayerTree.Set(product, Layers.Default);
        product.Transform.SetParent(slot._TransformPostion, keepWorld: true);
        slot.currentObj = product;
        product.Transform.LocalJump(Vector3.Zero, HopHeight, 1, HopSeconds);
    }

    private static void OnCrateEmptied(AFPC_Grab crate, AFPC_ShelfScript shelf)
    {
        CrateSaveManager._CrateSaveManager?.spawnedCrates.Remove(crate);
        if (!TutorialController.IsCurrentStep(TUTORIAL_STEP.EMPTY_CRATE)) return;
        TutorialController.instance!.shelfForAdjustPrice = shelf;
        TutorialController.instance.StartNextStep();
    }
}
