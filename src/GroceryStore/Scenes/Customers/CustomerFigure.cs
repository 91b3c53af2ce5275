using System.Numerics;
using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Customers;

/// <summary>
/// Builds one customer facing +Z, 1.72 m tall at scale 1: rounded legs and arms hung from hip and shoulder pivots so
/// the pose can swing them, hands with a thumb, a torso and hips as wide as the build with its top's cut (collar,
/// open jacket, hood) and a belt over trousers, a head rounded over a narrower jaw with a face (eyes, brows, nose,
/// mouth, ears) and its hair or cap, the hands' point and a banknote in the right hand.
/// </summary>
public static class CustomerFigure
{
    private const float ShoulderHeight = 1.43f;
    private const float HipHeight = 0.88f;
    private const float ArmLength = 0.6f;
    private const float ArmWidth = 0.095f;
    private const float SleeveFlare = 1.1f;
    private const float ShoulderX = 0.23f;
    private const float LegLength = 0.84f;
    private const float HeadHeight = 1.615f;
    private static readonly Rgba EyeWhite = new(245, 245, 240);
    private static readonly Rgba Pupil = new(35, 30, 30);
    private static readonly Rgba Lips = new(150, 70, 70);
    private static readonly Rgba Banknote = new(90, 180, 100);
    private static readonly Rgba Belt = new(60, 42, 30);

    public static SceneObject Build(Engine engine, CustomerLook look)
    {
        var root = new SceneObject(engine, look.Name) { Layer = GameLayers.Customer };
        var figure = Props.Point(engine, "Figure", Vector3.Zero, root.Transform);
        figure.Transform.LocalScale = new Vector3(look.Scale);
        var body = BuildBody(engine, figure.Transform, look);
        var pose = root.AddComponent<CustomerPose>();
        pose.LeftLeg = Leg(engine, figure.Transform, -0.095f * look.Girth, look);
        pose.RightLeg = Leg(engine, figure.Transform, 0.095f * look.Girth, look);
        pose.LeftArm = Arm(engine, body, -ShoulderX * look.Girth, look);
        pose.RightArm = Arm(engine, body, ShoulderX * look.Girth, look);
        pose.Animator = root.AddComponent<Animator>();
        Props.Shadow(root, new Vector2(0.55f * look.Girth, 0.45f) * look.Scale, round: true, strength: 0.5f);
        AddMovement(root, look, pose);
        return root;
    }

    private static void AddMovement(SceneObject root, CustomerLook look, CustomerPose pose)
    {
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = look.Speed;
        agent.AngularSpeed = 360f;
        agent.StoppingDistance = 0.05f;
        // Never under the default, the radius the floor is baked for: slight shoppers keep the same room as others.
        agent.Radius = MathF.Max(agent.Radius, Reach(look));
        // The spawner enables the agent of each copy it sends in.
        agent.Enabled = false;
        var movement = root.AddComponent<AFPC_CustomerMovement>();
        movement.agent = agent;
        movement.animator = pose.Animator;
        movement.PlacingStartPosition = Props.Point(root.Engine, "Hands", new Vector3(0, 1.0f, 0.35f) * look.Scale, root.Transform);
        movement.cash = BuildCash(root.Engine, pose.RightArm);
    }

    /// <summary>
    /// Half the figure's width across its arms, rounded up to the centimetre: two customers passing shoulder to shoulder
    /// keep this far from each other's middle, so their arms never sink into one another.
    /// </summary>
    public static float Reach(CustomerLook look) =>
        MathF.Ceiling((ShoulderX * look.Girth + SleeveWidth(look) / 2) * look.Scale * 100f) / 100f;

    // A short sleeve flares out over the bare arm; a long one is the arm.
    private static float SleeveWidth(CustomerLook look) => ArmWidth * MathF.Sqrt(look.Girth) * (look.ShortSleeves ? SleeveFlare : 1f);

    /// <summary>Hips, torso, neck and head, drawn from one object so that walking moves few transforms; the arms hang from it.</summary>
    private static Transform BuildBody(Engine engine, Transform figure, CustomerLook look)
    {
        var body = Props.Point(engine, "Body", Vector3.Zero, figure);
        var g = look.Girth;
        Draw(body, ShapeKind.Capsule, new Vector3(0, HipHeight + 0.04f, 0), new Vector3(0.34f * g, 0.24f, 0.22f * g), look.Legs, Surface.Fabric);
        Draw(body, ShapeKind.Capsule, new Vector3(0, 1.2f, 0), new Vector3(0.42f * g, 0.62f, 0.25f * g), look.Top, Surface.Fabric);
        Draw(body, ShapeKind.Cylinder, new Vector3(0, 1.5f, 0), new Vector3(0.09f, 0.1f, 0.09f), look.Skin, Surface.Plain);
        Draw(body, ShapeKind.Sphere, new Vector3(0, HeadHeight + 0.01f, -0.005f), new Vector3(0.2f, 0.215f, 0.22f), look.Skin, Surface.Plain);
        // The jaw, narrower than the skull, so the head tapers to the chin.
        Draw(body, ShapeKind.Sphere, new Vector3(0, HeadHeight - 0.05f, 0.02f), new Vector3(0.15f, 0.13f, 0.16f), look.Skin, Surface.Plain);
        if (!look.Skirt)
            Draw(body, ShapeKind.Cylinder, new Vector3(0, HipHeight + 0.12f, 0), new Vector3(0.35f * g, 0.045f, 0.23f * g), Belt, Surface.Plain);
        DrawCut(body, look);
        DrawFace(body, look);
        DrawHeadWear(body, look);
        return body.Transform;
    }

    private static void DrawFace(SceneObject body, CustomerLook look)
    {
        var cheek = Darker(look.Skin, 0.9f);
        foreach (var side in new[] { -1f, 1f })
        {
            Draw(body, ShapeKind.Sphere, new Vector3(side * 0.04f, HeadHeight + 0.015f, 0.092f), new Vector3(0.032f, 0.026f, 0.02f), EyeWhite, Surface.Plain);
            Draw(body, ShapeKind.Sphere, new Vector3(side * 0.04f, HeadHeight + 0.015f, 0.101f), new Vector3(0.016f), Pupil, Surface.Plain);
            Draw(body, ShapeKind.Box, new Vector3(side * 0.042f, HeadHeight + 0.045f, 0.098f), new Vector3(0.036f, 0.008f, 0.01f), Darker(look.Hair, 0.8f), Surface.Plain);
            Draw(body, ShapeKind.Sphere, new Vector3(side * 0.1f, HeadHeight, -0.005f), new Vector3(0.025f, 0.05f, 0.035f), cheek, Surface.Plain);
        }
        Draw(body, ShapeKind.Sphere, new Vector3(0, HeadHeight - 0.012f, 0.105f), new Vector3(0.028f, 0.045f, 0.035f), cheek, Surface.Plain);
        Draw(body, ShapeKind.Box, new Vector3(0, HeadHeight - 0.055f, 0.097f), new Vector3(0.045f, 0.009f, 0.01f), Lips, Surface.Plain);
    }

    /// <summary>What the top's cut adds on the torso's front (its skin is at z 0.125 at an average build) and round the neck.</summary>
    private static void DrawCut(SceneObject body, CustomerLook look)
    {
        var g = look.Girth;
        var front = 0.122f * g;
        switch (look.Cut)
        {
            case ClothesCut.Shirt:
                Draw(body, ShapeKind.Cylinder, new Vector3(0, 1.47f, 0), new Vector3(0.14f, 0.045f, 0.13f), look.Under, Surface.Fabric);
                Draw(body, ShapeKind.Box, new Vector3(0, 1.25f, front), new Vector3(0.03f, 0.4f, 0.012f), look.Under, Surface.Fabric);
                break;
            case ClothesCut.Jacket:
                Draw(body, ShapeKind.Box, new Vector3(0, 1.24f, front), new Vector3(0.13f * g, 0.44f, 0.012f), look.Under, Surface.Fabric);
                foreach (var side in new[] { -1f, 1f })
                    Draw(body, ShapeKind.Box, new Vector3(side * 0.12f * g, 1.03f, front - 0.01f), new Vector3(0.09f, 0.06f, 0.014f), Darker(look.Top, 0.75f), Surface.Fabric);
                break;
            case ClothesCut.Hoodie:
                Draw(body, ShapeKind.Sphere, new Vector3(0, 1.47f, -0.09f), new Vector3(0.27f, 0.13f, 0.15f), look.Top, Surface.Fabric);
                Draw(body, ShapeKind.Box, new Vector3(0, 1.04f, front), new Vector3(0.22f * g, 0.11f, 0.012f), Darker(look.Top, 0.82f), Surface.Fabric);
                break;
            case ClothesCut.Tee:
                break;
        }
    }

    private static void DrawHeadWear(SceneObject body, CustomerLook look)
    {
        switch (look.HeadWear)
        {
            case HeadWear.ShortHair:
                Draw(body, ShapeKind.Sphere, new Vector3(0, HeadHeight + 0.06f, -0.025f), new Vector3(0.215f, 0.17f, 0.225f), look.Hair, Surface.Fabric);
                break;
            case HeadWear.LongHair:
                Draw(body, ShapeKind.Sphere, new Vector3(0, HeadHeight + 0.055f, -0.025f), new Vector3(0.225f, 0.18f, 0.23f), look.Hair, Surface.Fabric);
                Draw(body, ShapeKind.Capsule, new Vector3(0, HeadHeight - 0.09f, -0.07f), new Vector3(0.21f, 0.28f, 0.09f), look.Hair, Surface.Fabric);
                break;
            case HeadWear.Cap:
                Draw(body, ShapeKind.Sphere, new Vector3(0, HeadHeight + 0.07f, -0.01f), new Vector3(0.215f, 0.14f, 0.225f), look.Hair, Surface.Fabric);
                Draw(body, ShapeKind.Box, new Vector3(0, HeadHeight + 0.07f, 0.13f), new Vector3(0.17f, 0.012f, 0.09f), look.Hair, Surface.Fabric);
                break;
            case HeadWear.Bald:
                break;
        }
    }

    /// <summary>An arm on a pivot at the shoulder: the pose turns the pivot, and the arm (sleeve, and forearm if bare) hangs from it.</summary>
    private static Transform Arm(Engine engine, Transform body, float x, CustomerLook look)
    {
        var pivot = Props.Point(engine, "Shoulder", new Vector3(x, ShoulderHeight, 0), body);
        var width = ArmWidth * MathF.Sqrt(look.Girth);
        if (look.ShortSleeves)
        {
            Draw(pivot, ShapeKind.Capsule, new Vector3(0, -ArmLength / 2, 0), new Vector3(width * 0.85f, ArmLength, width * 0.85f), look.Skin, Surface.Plain);
            Draw(pivot, ShapeKind.Capsule, new Vector3(0, -0.13f, 0), new Vector3(SleeveWidth(look), 0.28f, SleeveWidth(look)), look.Top, Surface.Fabric);
        }
        else Draw(pivot, ShapeKind.Capsule, new Vector3(0, -ArmLength / 2, 0), new Vector3(width, ArmLength, width), look.Top, Surface.Fabric);
        // A flat palm and a thumb on its inner side, towards the front.
        Draw(pivot, ShapeKind.Sphere, new Vector3(0, -ArmLength - 0.035f, 0.005f), new Vector3(0.05f, 0.1f, 0.075f), look.Skin, Surface.Plain);
        Draw(pivot, ShapeKind.Capsule, new Vector3(-MathF.Sign(x) * 0.02f, -ArmLength - 0.02f, 0.035f), new Vector3(0.022f, 0.06f, 0.022f), look.Skin, Surface.Plain);
        return pivot.Transform;
    }

    /// <summary>A leg on a pivot at the hip: trousers to the shoe, or a skirt's hem over a bare leg.</summary>
    private static Transform Leg(Engine engine, Transform figure, float x, CustomerLook look)
    {
        var pivot = Props.Point(engine, "Hip", new Vector3(x, HipHeight, 0), figure);
        var width = 0.13f * MathF.Sqrt(look.Girth);
        if (look.Skirt)
        {
            Draw(pivot, ShapeKind.Capsule, new Vector3(0, -LegLength / 2, 0), new Vector3(width * 0.75f, LegLength, width * 0.75f), look.Skin, Surface.Plain);
            Draw(pivot, ShapeKind.Capsule, new Vector3(-x * 0.35f, -0.2f, 0), new Vector3(0.2f * look.Girth, 0.44f, 0.24f * look.Girth), look.Legs, Surface.Fabric);
        }
        else Draw(pivot, ShapeKind.Capsule, new Vector3(0, -LegLength / 2, 0), new Vector3(width, LegLength, width * 1.05f), look.Legs, Surface.Fabric);
        Draw(pivot, ShapeKind.Capsule, new Vector3(0, -LegLength - 0.005f, 0.045f), new Vector3(0.1f, 0.08f, 0.26f), look.Shoes, Surface.Plain);
        return pivot.Transform;
    }

    /// <summary>One more shape drawn from <paramref name="part"/>, placed by its offset in the part's space.</summary>
    private static void Draw(SceneObject part, ShapeKind kind, Vector3 offset, Vector3 size, Rgba color, Surface surface)
    {
        var shape = part.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Offset = offset;
        shape.Size = size;
        shape.Color = color;
        shape.Surface = surface;
    }

    private static Rgba Darker(Rgba c, float share) => new((byte)(c.R * share), (byte)(c.G * share), (byte)(c.B * share), c.A);

    /// <summary>A banknote in the right hand, facing forward once the arm is held out.</summary>
    private static SceneObject BuildCash(Engine engine, Transform rightArm)
    {
        var cash = Props.Shape(engine, "Cash", ShapeKind.Box, new Vector3(0, -ArmLength - 0.06f, 0.05f), new Vector3(0.16f, 0.01f, 0.07f), Banknote, rightArm);
        // A trigger, as products are: it takes a tap but never blocks an aim.
        var collider = cash.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.24f, 0.06f, 0.14f);
        collider.IsTrigger = true;
        cash.AddComponent<oncashtake>();
        return cash;
    }
}
