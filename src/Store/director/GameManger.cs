using Sdk;

namespace Store;

/// <summary>
/// The director of the store scene: the scene references several parts share, the lists that tie a
/// customer to the checkout, and the cash, energy and level displays.
/// </summary>
public class GameManger : Component
{
    /// <summary>The director of the running scene; none once it is gone.</summary>
    public static GameManger? Instance => Engine.Current.Slots.FindLiving<GameManger>();

    public Transform CashCounter = null!;
    /// <summary>In order of preference: a new customer goes to the first stocked shelf.</summary>
    public List<AFPC_ShelfScript> AllShelfsRef = new();
    /// <summary>Four spots: index 0 is served at the counter, the last index is where the queue is joined.</summary>
    public List<CashCounterPosition> CashCounterPos = new();
    public SceneObject GiveChangePopup = null!;
    public SceneObject CustomerLookingPostion = null!;
    /// <summary>The customer being paid; the customer sets it when the player takes its cash.</summary>
    public AFPC_CustomerMovement? CurrentBillingCustomer;
    /// <summary>The customers inside: the spawner adds each new one, and one leaves the list as it frees the counter.</summary>
    public List<SceneObject> Customer = new();
    public SceneObject PlaecObjectAtCounter = null!;
    public Transform ProductEndingPosition = null!;
    public Transform ProductBuyDropPosition = null!;
    public UiText StoreLevel = null!;
    public UiImage StoreFillamount = null!;
    public UiText IngametextHolder = null!;
    /// <summary>
    /// Customers to serve to leave each level, indexed by the level; read through
    /// <see cref="CustomersNeededForLevel"/>. The last entry holds for every later level.
    /// </summary>
    public int[] CustomerCounteEveryLevel = [5, 6, 8, 10, 12, 14, 16, 18, 20, 22, 25, 28, 31, 34, 37, 40, 44, 48, 52, 56, 60];
    public WorldText RecievedMoney = null!;
    public WorldText TotalMoney = null!;
    public WorldText ChangeMoney = null!;
    public WorldText GivingMoney = null!;
    public Transform CashStartpos = null!;
    public Transform CashEndpos = null!;
    public float currentGivingChange;
    /// <summary>Customers served since the scene started.</summary>
    public int CustomerountForAdd;
    /// <summary>The products at the counter still to be checked out; the serving customer shares its own list here.</summary>
    public List<SceneObject> boughtObj = new();
    // What the counter list becomes once the served customer leaves: that customer's own list, emptied, must not
    // stay shared, as the customer may come back as a reused copy and fill it again at a shelf.
    private readonly List<SceneObject> _nothingOnCounter = new();
    private AFPC_ShelfScript? _sentTo;
    public Transform SPAWNPOSTION = null!;
    public SceneObject PLAYER = null!;
    public UiText Doller = null!;
    public UiText energy = null!;

    /// <summary>Stops sharing a leaving customer's (empty) product list as the counter list.</summary>
    public void LetGoOfCounterList(List<SceneObject> customersList)
    {
        if (boughtObj == customersList) boughtObj = _nothingOnCounter;
    }

    /// <summary>
    /// The quota of a level. A level past the table's end keeps the last entry, and an entry below 1 counts
    /// as 1, so a short or mistyped table can neither break the bar nor let a level up happen for free.
    /// </summary>
    public int CustomersNeededForLevel(int level)
    {
        if (CustomerCounteEveryLevel.Length == 0) return 1;
        var entry = CustomerCounteEveryLevel[Math.Clamp(level, 0, CustomerCounteEveryLevel.Length - 1)];
        return Math.Max(entry, 1);
    }

    public void ShowStoreLevel() => GameConstant.ShowNumber(StoreLevel, GameConstant.CurrentStoreLevel + 1);

    public void ShowLevelProgress() =>
        StoreFillamount.FillAmount = 1f / CustomersNeededForLevel(GameConstant.CurrentStoreLevel) * GameConstant.CustomerServed;

    private void ShowCash(float cash) => GameConstant.ShowNumber(Doller, cash);

    private void ShowEnergy(int energyLeft) => GameConstant.ShowNumber(energy, energyLeft);

    private void ShowLevel(int level)
    {
        ShowStoreLevel();
        ShowLevelProgress();
    }

    private void ShowServed(int served) => ShowLevelProgress();

    /// <summary>
    /// The shelf the next customer goes to, or none: the first stocked shelf, or, once a licence is held, one drawn
    /// among the stocked shelves by what each holds. A shelf whose slots customers have all taken may still show its
    /// product and price; this is where it is put back to empty.
    /// </summary>
    public AFPC_ShelfScript? ShouldSendCustomer()
    {
        foreach (var shelf in AllShelfsRef)
            if (!shelf.HasProducts) shelf.ShowEmpty();
        _sentTo = StoreMarket.IsActive ? ShopperChoice.Draw(AllShelfsRef, Engine.Random) : FirstStockedShelf();
        return _sentTo;
    }

    /// <summary>Where the shelf just named by <see cref="ShouldSendCustomer"/> stands; the first stocked shelf otherwise.</summary>
    public Transform? getTarget() => (_sentTo is { IsShelfEmpty: false } sent ? sent : FirstStockedShelf())?.Transform;

    protected override void OnWake()
    {
        if (Instance is not null && Instance != this)
        {
            // Removal takes effect at the end of the frame; disabling now keeps this one from starting.
            Enabled = false;
            DestroyComponent();
            return;
        }
        Engine.Slots.Set(this);
    }

    protected override void OnStart()
    {
        PLAYER.Transform.LocalPosition = SPAWNPOSTION.Position;
        PLAYER.Transform.Forward = SPAWNPOSTION.Forward;
        StartSdk();
        GameConstant.ReportUnreadableValues();
        ShowStoreLevel();
        ShowCash(GameConstant.Currency1Doller);
        ShowEnergy(GameConstant.Currency2Energy);
        ShowLevelProgress();
        Listen(Engine.Slots.Get<StoreRunState>(), true);
    }

    protected override void OnDestroyed() => Listen(Engine.Slots.Get<StoreRunState>(), false);

    // The saved values announce their changes; the displays are written here and nowhere else.
    private void Listen(StoreRunState run, bool on)
    {
        if (on)
        {
            run.CashChanged += ShowCash;
            run.EnergyChanged += ShowEnergy;
            run.LevelChanged += ShowLevel;
            run.ServedChanged += ShowServed;
            return;
        }
        run.CashChanged -= ShowCash;
        run.EnergyChanged -= ShowEnergy;
        run.LevelChanged -= ShowLevel;
        run.ServedChanged -= ShowServed;
    }

    private static void StartSdk()
    {
        var sdk = Kestrova.Instance;
        if (sdk is null)
        {
            DebugLog.LogWarning("No Kestrova SDK is loaded; the store starts without it");
            return;
        }
        sdk.initKestrova(BannerPositions.AdmobBottom, BannerPositions.MaxBottomCentre, false);
    }

    private AFPC_ShelfScript? FirstStockedShelf() => AllShelfsRef.Find(shelf => !shelf.IsShelfEmpty);
}
