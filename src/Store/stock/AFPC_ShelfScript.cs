
namespace Store;

/// <summary>
/// One shelf: a row of slots, the product it sells and its price tag, which is the only place the
/// shelf's price lives. It saves itself as a one-line record and rebuilds itself from it on start.
/// </summary>
public class AFPC_ShelfScript : Component
{
    private const string SaveKeyPrefix = "ShelfSave";

    /// <summary>Unique among shelves; forms the save key.</summary>
    public string id = "";
    public ShelfSaveData? shelfSaveData;
    public WorldText ShelfPrice = null!;
    public bool IsShelfEmpty = true;
    public ShelfType ShelfType;
    public ProductType ProductType;
    public List<ShelfSpace> Shelf = new();
    /// <summary>Indexed by the product's value; entry 0 stands for no product and is never copied.</summary>
    public List<Template?> productPrefabs = new();
    /// <summary>The tutorial's pointer over this shelf.</summary>
    public SceneObject? arrow;

    // Made once per id, not on every save.
    private (string Id, string Key) _saveKey = ("", SaveKeyPrefix);

    private string SaveKey => ReferenceEquals(_saveKey.Id, id) ? _saveKey.Key : (_saveKey = (id, SaveKeyPrefix + id)).Key;

    public bool HasProducts => Shelf.Exists(static slot => slot.isOccupied);

    /// <summary>Back to selling nothing: no product, the empty flag up and a blank price tag.</summary>
    public void ShowEmpty()
    {
        ProductType = ProductType.None;
        IsShelfEmpty = true;
        ShelfPrice.Text = "";
    }

    public void Save()
    {
        // What a shelf holds during the tutorial is staged for teaching, not the player's stock.
        if (TutorialController.IsTutorial) return;
        // One record per shelf, filled anew: a customer taking a product saves it.
        shelfSaveData ??= new ShelfSaveData();
        shelfSaveData.productType = ProductType;
        shelfSaveData.Price = ShelfPrice.Text;
        shelfSaveData.productQuantity = Shelf.Count(static slot => slot.isOccupied);
        Engine.Prefs.SetString(SaveKey, JsonRecord.WriteReused(shelfSaveData));
    }

    /// <summary>
    /// Restores the saved products into the first slots, whichever slots they stood in when saved. A record
    /// that cannot be rebuilt in full is not applied at all and is left as it is.
    /// </summary>
    public void Load()
    {
        if (!Engine.Prefs.HasKey(SaveKey)) return;
        if (!JsonRecord.TryRead<ShelfSaveData>(Engine.Prefs.GetString(SaveKey), out var record) || !CanRebuild(record))
        {
            DebugLog.LogError($"Shelf record {SaveKey} could not be read; keeping the shelf as the scene set it");
            return;
        }
        ProductType = record.productType;
        for (var i = 0; i < record.productQuantity; i++) FillSlot(Shelf[i], productPrefabs[(int)ProductType]!);
        ShelfPrice.Text = IsShelfEmpty ? "" : record.Price;
    }

    protected override void OnStart() => Load();

    // The declared type does not stop a hand-edited record from holding "Price":null.
    private bool CanRebuild(ShelfSaveData record) =>
        record.Price is not null
        && record.productQuantity <= Shelf.Count
        && (record.productQuantity <= 0 || HasTemplate(record.productType));

    private bool HasTemplate(ProductType product) =>
        product > ProductType.None && (int)product < productPrefabs.Count && productPrefabs[(int)product] is not null;

    private void FillSlot(ShelfSpace slot, Template product)
    {
        slot.isOccupied = true;
        IsShelfEmpty = false;
        slot.currentObj = product.InstantiateUnder(slot._TransformPostion);
    }
}
