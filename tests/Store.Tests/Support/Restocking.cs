using System.Numerics;

namespace Store.Tests;

/// <summary>
/// Restocking in a <see cref="ComponentWorld"/>: the director with its drop point, the crate manager with a template of
/// four products per product, the cart, the delivery popup, and one order line per product, 30 s each unless told.
/// The device's clock reads 12:00:00 local time, two hours ahead of UTC, once the fixture has run its first frame.
/// </summary>
public sealed class Restocking
{
    public static readonly Vector3 DropPoint = new(1f, 0.5f, 3f);
    public static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0);
    public static readonly TimeSpan LocalOffset = TimeSpan.FromHours(2);
    public const int ProductsPerCrate = 4;

    private readonly ComponentWorld _world;

    public Restocking(ComponentWorld world, bool start = true)
    {
        _world = world;
        world.Engine.Clock.LocalOffset = LocalOffset;
        SetLocalTime(Noon);
        Director = world.AddDirector();
        Director.ProductBuyDropPosition.Position = DropPoint;
        CrateManager = world.Add<CrateSaveManager>("Crate manager");
        CrateManager.FruitsCrateprefab = Crates.ForEveryProduct(ProductsPerCrate);
        Timer = Popup(world);
        Cart = world.Add<Shop>("Cart");
        Cart.cartCountTxt = world.Add<UiText>("Cart count");
        Cart.RequireCashTxt = world.Add<UiText>("Cart cash");
        Cart.RefusalText = world.Add<UiText>("Cart refusal");
        Cart.DeliveryPopup = Timer;
        Timer._shop = Cart;
        foreach (var type in Enum.GetValues<ProductType>().Skip(1)) Lines[type] = Line(type);
        if (!start) return;
        world.Step();
        SetLocalTime(Noon);
    }

    public GameManger Director { get; }
    public CrateSaveManager CrateManager { get; }
    public Shop Cart { get; }
    public deliveryTimer Timer { get; }
    public UiPanel PopupPanel => Timer.Object.GetComponentInChildren<UiPanel>()!;
    public Dictionary<ProductType, BuyProduct> Lines { get; } = new();
    public List<AFPC_Grab> Delivered => CrateManager.spawnedCrates;

    public void SetLocalTime(DateTime local) => _world.Engine.Clock.Set(local - LocalOffset);

    public DateTime LocalNow => _world.Engine.Clock.Now;

    /// <summary>Sets a line's count and delivery time and adds it to the cart.</summary>
    public void Add(ProductType type, int count, int deliveryTime = 30)
    {
        var line = Lines[type];
        line.DeliveryTime = deliveryTime;
        line.ProductCount = count;
        line.AddToCart();
    }

    /// <summary>Runs frames until the number of crates delivered changes, at most <paramref name="seconds"/> of them.</summary>
    public bool StepUntilDelivery(float seconds)
    {
        var before = Delivered.Count;
        return _world.RunUntil(() => Delivered.Count != before, seconds);
    }

    private static deliveryTimer Popup(ComponentWorld world)
    {
        var holder = world.Create("Delivery popup");
        var panel = world.Create("Delivery panel", holder.Transform).AddComponent<UiPanel>();
        panel.Object.Hide();
        var timer = holder.AddComponent<deliveryTimer>();
        timer.countdownText = world.Add<UiText>("Countdown");
        timer.RefusalText = world.Add<UiText>("Speed-up refusal");
        return timer;
    }

    private BuyProduct Line(ProductType type)
    {
        var line = _world.Add<BuyProduct>(type + " line");
        line.type = type;
        line.DeliveryTime = 30;
        line.PrefabRef = CrateManager.FruitsCrateprefab[(int)type]!;
        line.Title = _world.Add<UiText>("Title");
        line.ItemsCount = _world.Add<UiText>("Count");
        line.totalAmount = _world.Add<UiText>("Total");
        line.unitPrice = _world.Add<UiText>("Unit price");
        return line;
    }
}
