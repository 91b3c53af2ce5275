using System.Globalization;
using System.Numerics;

namespace Store;

/// <summary>
/// Keeps the crates that came with deliveries: saves what kind of product each holds and how many are left, and
/// brings them back at the delivery drop point when the store starts. Positions are not saved.
/// </summary>
public class CrateSaveManager : Component
{
    public const string SaveKey = "CrateSpawnSaveDataKey";
    private const int StackHeight = 3;
    // A little room between crates, so none starts touching another.
    private const float StackSpacing = 1.05f;

    /// <summary>The manager of the running scene, the first to wake; none once it is gone.</summary>
    public static CrateSaveManager? _CrateSaveManager => Engine.Current.Slots.FindLiving<CrateSaveManager>();

    /// <summary>Every delivered or restored crate that still holds products.</summary>
    public List<AFPC_Grab> spawnedCrates = new();
    /// <summary>Crate templates indexed by the product's value; entry 0 stands for no product.</summary>
    public List<Template?> FruitsCrateprefab = new();
    public CrateSpawnSaveData? crateSpawnSaveData;

    /// <summary>
    /// Brings the saved crates back at the drop point, in stacks beside it, each showing only its last products. A record that
    /// cannot be rebuilt in full brings back nothing and is left as it is for a person to look at.
    /// </summary>
    public void Load()
    {
        if (!Engine.Prefs.HasKey(SaveKey)) return;
        if (!JsonRecord.TryRead<CrateSpawnSaveData>(Engine.Prefs.GetString(SaveKey), out var record)) record = null;
        if (record is not null && TooLong(record)) return;
        if (record is null || !TryRestore(record))
        {
            DebugLog.LogError($"Crate list record {SaveKey} could not be read; no crates were restored");
            return;
        }
        crateSpawnSaveData = record;
    }

    /// <summary>A list longer than a record may bring back is refused before a crate of it is built.</summary>
    private static bool TooLong(CrateSpawnSaveData record)
    {
        if (record.cratesSaveData is not { Count: > SavedCrates.MostRestored } list) return false;
        DebugLog.LogError($"Crate list record {SaveKey} holds {list.Count.ToString(CultureInfo.InvariantCulture)} crates, more than the {SavedCrates.MostRestored.ToString(CultureInfo.InvariantCulture)} a saved record may bring back; no crates were restored");
        return true;
    }

    public void Save()
    {
        // Crates handled during the tutorial are staged for teaching, not the player's stock.
        if (TutorialController.IsTutorial) return;
        crateSpawnSaveData = new CrateSpawnSaveData();
        foreach (var crate in spawnedCrates)
            crateSpawnSaveData.cratesSaveData.Add(new CrateSaveData { type = crate.CrateType, numberOfFruit = crate.Fruits.Count });
        Engine.Prefs.SetString(SaveKey, JsonRecord.Write(crateSpawnSaveData));
    }

    protected override void OnWake()
    {
        if (_CrateSaveManager is null) Engine.Slots.Set(this);
    }

    protected override void OnStart() => Load();

    // Copies are built hidden, so nothing of a record that turns out unusable ever wakes; they show once all fit.
    private bool TryRestore(CrateSpawnSaveData record)
    {
        if (record.cratesSaveData is null) return false;

        var copies = new List<AFPC_Grab>();
        foreach (var saved in record.cratesSaveData)
            if (saved is null || TemplateFor(saved.type) is not { } template || !Fits(template, saved, copies)) return Discard(copies);
        foreach (var crate in copies) crate.Object.Show();
        spawnedCrates.AddRange(copies);
        return true;
    }

    private bool Fits(Template template, CrateSaveData saved, List<AFPC_Grab> copies)
    {
        var copy = template.Instantiate(Engine, GameManger.Instance!.ProductBuyDropPosition.Position, Quaternion.Identity);
        copy.Hide();
        if (copy.GetComponent<AFPC_Grab>() is not { } crate)
        {
            copy.Destroy();
            return false;
        }
        copy.Transform.Position = FreePlaceBesideDrop(copy, copies);
        copies.Add(crate);
        if (saved.numberOfFruit < 0 || saved.numberOfFruit > crate.Fruits.Count) return false;
        KeepLast(crate, saved.numberOfFruit);
        return true;
    }

    /// <summary>
    /// Where resting place number <paramref name="index"/> lies, from the drop point: crates put into one another, or into a wall,
    /// would be flung apart by the physics, one of them out through the floor or the wall and lost. So the first is at
    /// the drop point and the others in stacks of three beside it, one crate's width apart, to either side in turn.
    /// </summary>
    private static Vector3 RestingOffset(int index, SceneObject crate)
    {
        if (crate.GetComponent<BoxCollider>() is not { } box) return Vector3.Zero;
        var size = box.Size * crate.Transform.LossyScale;
        var (column, layer) = (index / StackHeight, index % StackHeight);
        var side = column % 2 == 0 ? column / 2 : -(column + 1) / 2;
        return new Vector3(side * size.X * StackSpacing, layer * size.Y * StackSpacing, 0);
    }

    /// <summary>Shows only the last <paramref name="left"/> products; the others stay hidden in the crate, out of its list.</summary>
    private static void KeepLast(AFPC_Grab crate, int left)
    {
        foreach (var product in crate.Fruits) product.Hide();
        var taken = crate.Fruits.Count - left;
        for (var i = taken; i < crate.Fruits.Count; i++) crate.Fruits[i].Show();
        crate.Fruits.RemoveRange(0, taken);
    }

    /// <summary>Moves a crate just made at the drop point to the first resting place beside it that no crate holds now.</summary>
    internal void PutBesideDrop(SceneObject crate) => crate.Transform.Position = FreePlaceBesideDrop(crate, []);

    /// <summary>
    /// The first resting place beside the drop point that neither a crate of the list nor one of <paramref name="comingBack"/>
    /// (restored copies, hidden until all of them fit) holds. Places are more than a crate apart, so one crate holds at most
    /// one of them and one of the first n + 1 is free.
    /// </summary>
    private Vector3 FreePlaceBesideDrop(SceneObject crate, List<AFPC_Grab> comingBack)
    {
        var drop = GameManger.Instance!.ProductBuyDropPosition.Position;
        var half = (crate.GetComponent<BoxCollider>()?.Size ?? Vector3.One) * crate.Transform.LossyScale / 2f;
        var last = spawnedCrates.Count + comingBack.Count;
        var index = 0;
        while (index < last && IsTaken(drop + RestingOffset(index, crate), half, comingBack)) index++;
        return drop + RestingOffset(index, crate);
    }

    private bool IsTaken(Vector3 place, Vector3 half, List<AFPC_Grab> comingBack)
    {
        foreach (var other in spawnedCrates)
        {
            // Not IsLive: the crates of this same delivery are not awake yet, and they hold their places all the same.
            if (!other.IsDestroyed && other.Object.ActiveInHierarchy && Holds(other, place, half)) return true;
        }
        foreach (var copy in comingBack)
            if (Holds(copy, place, half)) return true;
        return false;
    }

    private static bool Holds(AFPC_Grab crate, Vector3 place, Vector3 half)
    {
        var apart = Vector3.Abs(crate.Transform.Position - place);
        return apart.X < half.X && apart.Y < half.Y && apart.Z < half.Z;
    }

    internal Template? TemplateFor(ProductType type) =>
        type > ProductType.None && (int)type < FruitsCrateprefab.Count ? FruitsCrateprefab[(int)type] : null;

    private static bool Discard(List<AFPC_Grab> copies)
    {
        foreach (var crate in copies) crate.Object.Destroy();
        return false;
    }
}
