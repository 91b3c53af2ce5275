using System.Numerics;

namespace Store.Tests;

/// <summary>
/// The player's hands in a <see cref="ComponentWorld"/>: a camera at eye height 1 looking along +Z, the holding point in
/// front of it, the hand image, the four buttons and the grab, place and price controls wired to them.
/// </summary>
public sealed class Hands
{
    public static readonly Vector3 Eye = new(0, 1, 0);

    private readonly ComponentWorld _world;

    public Hands(ComponentWorld world)
    {
        _world = world;
        var player = world.Create("Player");
        var eye = world.Create("Camera", player.Transform);
        eye.Transform.LocalPosition = Eye;
        Camera = eye.AddComponent<CameraView>();
        HoldingPoint = world.Create("Holding point", eye.Transform);
        HoldingPoint.Transform.LocalPosition = new Vector3(0, -0.4f, 0.8f);
        Hand = world.Create("Hand");
        GrabButton = Button("Grab");
        ThrowButton = Button("Throw");
        PlaceButton = Button("Place");
        PriceButton = Button("Price");
        Grabber = player.AddComponent<AFPC_PlayerGrabber>();
        Grabber.fpsCam = Camera;
        Grabber.GrabParent = HoldingPoint;
        Grabber.handImage = Hand;
        Grabber.grabVButton = GrabButton;
        Grabber.throwVButton = ThrowButton;
        Place = player.AddComponent<AFPC_ItemPlace>();
        Place.fpsCam = Camera;
        Place.placeVButton = PlaceButton;
        Place.GrabObjScript = Grabber;
        Price = player.AddComponent<AFPC_AdjustPrice>();
        Price.fpsCam = Camera;
        Price.AdjustPrice = PriceButton;
        Price.GrabObjScript = Grabber;
    }

    public CameraView Camera { get; }
    public SceneObject HoldingPoint { get; }
    public SceneObject Hand { get; }
    public OnScreenButton GrabButton { get; }
    public OnScreenButton ThrowButton { get; }
    public OnScreenButton PlaceButton { get; }
    public OnScreenButton PriceButton { get; }
    public AFPC_PlayerGrabber Grabber { get; }
    public AFPC_ItemPlace Place { get; }
    public AFPC_AdjustPrice Price { get; }

    /// <summary>Clicks the button and runs the frame that acts on the click.</summary>
    public void Press(OnScreenButton button)
    {
        _world.Engine.Input.Click(button.Button);
        _world.Step();
    }

    /// <summary>Turns the camera to look at a point, then runs a frame so the controls aim there.</summary>
    public void LookAt(Vector3 point)
    {
        Camera.Transform.Rotation = Transform.LookRotation(point - Camera.Transform.Position, Vector3.UnitY);
        _world.Step();
    }

    /// <summary>A crate placed ahead at <paramref name="distance"/>, picked up with the grab button.</summary>
    public AFPC_Grab PickUp(Template template, float distance = 2f)
    {
        var crate = Crates.Place(_world.Engine, template, Eye + new Vector3(0, 0, distance));
        LookAt(crate.Transform.Position);
        Press(GrabButton);
        return crate;
    }

    /// <summary>A shelf of <paramref name="slots"/> slots with a collider, its front <paramref name="distance"/> ahead of the eye.</summary>
    public AFPC_ShelfScript ShelfAhead(string id, float distance = 1.5f, int slots = 4, float x = 0f)
    {
        var shelf = _world.AddShelf(id, slots);
        shelf.Transform.Position = new Vector3(x, Eye.Y, distance + 0.25f);
        shelf.Object.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.5f);
        return shelf;
    }

    private OnScreenButton Button(string name) => _world.Add<OnScreenButton>(name + " button");
}
