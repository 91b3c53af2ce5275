using System.Numerics;

namespace Store.Tests;

/// <summary>
/// The checkout on a <see cref="CustomerFloor"/>: the player at (4, 0, 3) with its eye at 1.6 looking along −Z, the
/// drawer with a collider 1.5 m ahead of the eye, the billing spot at (4, 0, 1), the counter control with its buttons,
/// the spawner's exit, and a customer at the counter spot ready to be paid.
/// </summary>
public sealed class CheckoutDesk
{
    public static readonly Vector3 PlayerAt = new(4, 0, 3);
    public static readonly Vector3 BillingAt = new(4, 0, 1);
    public static readonly Vector3 LookPoint = new(4, 1f, -1);

    public CheckoutDesk(MemoryPreferenceStore? prefs = null)
    {
        Floor = new CustomerFloor(prefs is null ? null : new ComponentWorld(prefs));
        var world = Floor.World;
        var spawner = world.Add<CustomersManager>("Spawner");
        spawner.gameManger = Director;
        spawner.CustomerSpawnPosition = world.Create("Entrance").Transform;
        spawner.CustomerExitPostion = world.Create("Exit").Transform;
        spawner.CustomerExitPostion.Position = CustomerFloor.ExitAt;
        Remote = world.Add<remoteValues>("Remote values");
        Player = world.Create("Player");
        Player.Transform.Position = PlayerAt;
        Player.Transform.Forward = -Vector3.UnitZ;
        Look = Player.AddComponent<FirstPersonController>();
        Look.EyeHeight = 1.6f;
        Grabber = Player.AddComponent<AFPC_PlayerGrabber>();
        Grabber.fpsCam = Look.Camera;
        Grabber.GrabParent = world.Create("Holding point");
        Grabber.handImage = world.Create("Hand");
        Grabber.grabVButton = world.Add<OnScreenButton>("Grab");
        Grabber.throwVButton = world.Add<OnScreenButton>("Throw");
        Drawer = BuildDrawer(world);
        Counter = BuildCounter(world);
    }

    public CustomerFloor Floor { get; }
    public ComponentWorld World => Floor.World;
    public GameManger Director => Floor.Director;
    public remoteValues Remote { get; }
    public SceneObject Player { get; }
    public FirstPersonController Look { get; }
    public AFPC_PlayerGrabber Grabber { get; }
    public AFPC_Billing Drawer { get; }
    public AFPC_Counter Counter { get; }

    public void Press(OnScreenButton button)
    {
        World.Engine.Input.Click(button.Button);
        World.Step();
    }

    /// <summary>Puts the drawer <paramref name="distance"/> ahead of the eye, then runs a frame so the control aims at it.</summary>
    public void DrawerAhead(float distance)
    {
        Drawer.Transform.Position = Look.Camera.Transform.Position + new Vector3(0, 0, -distance - 0.1f);
        World.Step();
    }

    /// <summary>
    /// A customer on the counter spot whose products are checked out and whose cash was taken, as the checkout finds
    /// it when change is to be given: the displays show its cash, bill and change due.
    /// </summary>
    public AFPC_CustomerMovement CustomerPaying(float bill, float cash)
    {
        var customer = Floor.CustomerOnSpot("Customer", 0, 11, bill);
        customer.CustomerCash = cash;
        Director.CurrentBillingCustomer = customer;
        Director.TotalMoney.Text = GameConstant.FormatNumber(bill);
        Director.RecievedMoney.Text = GameConstant.FormatNumber(cash);
        Director.ChangeMoney.Text = GameConstant.FormatNumber(GameConstant.LimitToSingleDecimal(cash - bill));
        GameConstant.IsGivingCash = true;
        return customer;
    }

    /// <summary>Closes a sale of <paramref name="bill"/> paid with 20 by giving the exact change.</summary>
    public void Sell(float bill)
    {
        CustomerPaying(bill, 20f);
        Give(GameConstant.LimitToSingleDecimal(20f - bill));
        Drawer._SendCustomerToExit();
        World.Step();
    }

    /// <summary>Counts out <paramref name="amount"/> with the fewest notes and coins, largest first.</summary>
    public void Give(float amount)
    {
        var cents = (int)MathF.Round(amount * 100);
        (int Cents, Action Give)[] denominations =
        [
            (5000, Drawer.Give50D), (2500, Drawer.Give25D), (1000, Drawer.Give10D), (500, Drawer.Give5D), (100, Drawer.Give1D),
            (50, Drawer.Give50C), (25, Drawer.Give25C), (10, Drawer.Give10C), (5, Drawer.Give5C), (1, Drawer.Give1C),
        ];
        foreach (var (value, give) in denominations)
            for (; cents >= value; cents -= value) give();
    }

    private AFPC_Billing BuildDrawer(ComponentWorld world)
    {
        var obj = world.Create("Drawer");
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.2f, 0.2f);
        var drawer = obj.AddComponent<AFPC_Billing>();
        (drawer.doller50, drawer.doller25, drawer.doller10, drawer.doller5, drawer.doller1) = (Cash("50"), Cash("25"), Cash("10"), Cash("5"), Cash("1"));
        (drawer.cent50, drawer.cent25, drawer.cent10, drawer.cent5, drawer.cent1) = (Cash("50c"), Cash("25c"), Cash("10c"), Cash("5c"), Cash("1c"));
        obj.Transform.Position = new Vector3(0, 0, -50);
        Director.CashStartpos.Position = new Vector3(4.5f, 0.9f, -0.6f);
        Director.CashEndpos.Position = new Vector3(4.2f, 1f, -0.8f);
        return drawer;
    }

    private AFPC_Counter BuildCounter(ComponentWorld world)
    {
        var counter = Player.AddComponent<AFPC_Counter>();
        counter.fpsCam = Look.Camera;
        counter.GrabObjScript = Grabber;
        counter.GotToCounter = world.Add<OnScreenButton>("Go to counter");
        counter.LeaveCounter = world.Add<OnScreenButton>("Leave counter");
        counter.TouchPad = world.Create("Touch pad");
        counter.JoyStick = world.Create("Joystick");
        counter.BillingPosition = world.Create("Billing position");
        counter.BillingPosition.Transform.Position = BillingAt;
        counter.lookat = world.Create("Look at");
        counter.lookat.Transform.Position = LookPoint;
        return counter;
    }

    private static Template Cash(string name) => new(name, engine => new SceneObject(engine, name));
}
