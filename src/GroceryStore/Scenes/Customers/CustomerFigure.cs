using System.Numerics;
using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Customers;

/// <summary>
/// Builds one customer facing +Z: legs and arms hung from hip and shoulder pivots so the pose can swing them, a
/// body, a head with eyes that show where it faces, the hands' point and a banknote in the right hand.
/// </summary>
public static class CustomerFigure
{
    private const float ShoulderHeight = 1.36f;
    private const float HipHeight = 0.8f;
    private const float ArmLength = 0.58f;
    private static readonly Rgba Shoe = new(40, 36, 34);
    private static readonly Rgba Eye = new(25, 25, 30);
    private static readonly Rgba Banknote = new(90, 180, 100);

    public static SceneObject Build(Engine engine, CustomerLook look)
    {
        var root = new SceneObject(engine, look.Name) { Layer = GameLayers.Customer };
        var figure = Props.Point(engine, "Figure", Vector3.Zero, root.Transform);
        figure.Transform.LocalScale = new Vector3(look.Scale);
        var body = BuildBody(engine, figure.Transform, look);
        var pose = root.AddComponent<CustomerPose>();
        pose.LeftLeg = Leg(engine, figure.Transform, -0.1f, look);
        pose.RightLeg = Leg(engine, figure.Transform, 0.1f, look);
        pose.LeftArm = Arm(engine, body, -0.27f, look);
        pose.RightArm = Arm(engine, body, 0.27f, look);
        pose.Animator = root.AddComponent<Animator>();
        AddMovement(root, look, pose);
        return root;
    }

    private static void AddMovement(SceneObject root, CustomerLook look, CustomerPose pose)
    {
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = look.Speed;
        agent.AngularSpeed = 360f;
        agent.StoppingDistance = 0.05f;
        // The spawner enables the agent of each copy it sends in.
        agent.Enabled = false;
        var movement = root.AddComponent<AFPC_CustomerMovement>();
        movement.agent = agent;
        movement.animator = pose.Animator;
        movement.PlacingStartPosition = Props.Point(root.Engine, "Hands", new Vector3(0, 1.0f, 0.35f) * look.Scale, root.Transform);
        movement.cash = BuildCash(root.Engine, pose.RightArm);
    }

    /// <summary>The torso and head, drawn from one object so that walking moves few transforms; the arms hang from it.</summary>
    private static Transform BuildBody(Engine engine, Transform figure, CustomerLook look)
    {
        var body = Props.Point(engine, "Body", Vector3.Zero, figure);
        Draw(body, ShapeKind.Box, new Vector3(0, HipHeight + 0.06f, 0), new Vector3(0.36f, 0.18f, 0.22f), look.Legs);
        Draw(body, ShapeKind.Capsule, new Vector3(0, 1.15f, 0), new Vector3(0.44f, 0.62f, 0.26f), look.Top);
        Draw(body, ShapeKind.Cylinder, new Vector3(0, 1.45f, 0), new Vector3(0.1f, 0.08f, 0.1f), look.Skin);
        Draw(body, ShapeKind.Sphere, new Vector3(0, 1.6f, 0), new Vector3(0.26f, 0.28f, 0.26f), look.Skin);
        foreach (var x in new[] { -0.055f, 0.055f })
            Draw(body, ShapeKind.Sphere, new Vector3(x, 1.63f, 0.12f), new Vector3(0.04f), Eye);
        DrawHeadWear(body, look);
        return body.Transform;
    }

    private static void DrawHeadWear(SceneObject body, CustomerLook look)
    {
        if (look.HeadWear == HeadWear.Hair)
        {
            Draw(body, ShapeKind.Sphere, new Vector3(0, 1.66f, -0.03f), new Vector3(0.28f, 0.22f, 0.27f), look.Head);
            return;
        }
        Draw(body, ShapeKind.Cylinder, new Vector3(0, 1.71f, 0), new Vector3(0.27f, 0.09f, 0.27f), look.Head);
        Draw(body, ShapeKind.Box, new Vector3(0, 1.68f, 0.15f), new Vector3(0.22f, 0.02f, 0.12f), look.Head);
    }

    /// <summary>A limb on a pivot at its top: the pose turns the pivot, and the limb hangs from it.</summary>
    private static Transform Arm(Engine engine, Transform body, float x, CustomerLook look)
    {
        var pivot = Props.Point(engine, "Shoulder", new Vector3(x, ShoulderHeight, 0), body);
        Draw(pivot, ShapeKind.Capsule, new Vector3(0, -ArmLength / 2, 0), new Vector3(0.11f, ArmLength, 0.11f), look.Top);
        Draw(pivot, ShapeKind.Sphere, new Vector3(0, -ArmLength - 0.03f, 0), new Vector3(0.1f), look.Skin);
        return pivot.Transform;
    }

    private static Transform Leg(Engine engine, Transform figure, float x, CustomerLook look)
    {
        var pivot = Props.Point(engine, "Hip", new Vector3(x, HipHeight, 0), figure);
        Draw(pivot, ShapeKind.Capsule, new Vector3(0, -0.38f, 0), new Vector3(0.14f, 0.76f, 0.14f), look.Legs);
        Draw(pivot, ShapeKind.Box, new Vector3(0, -0.76f, 0.04f), new Vector3(0.12f, 0.07f, 0.22f), Shoe);
        return pivot.Transform;
    }

    /// <summary>One more shape drawn from <paramref name="part"/>, placed by its offset in the part's space.</summary>
    private static void Draw(SceneObject part, ShapeKind kind, Vector3 offset, Vector3 size, Rgba color)
    {
        var shape = part.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Offset = offset;
        shape.Size = size;
        shape.Color = color;
    }

    /// <summary>A banknote in the right hand, facing forward once the arm is held out.</summary>
    private static SceneObject BuildCash(Engine engine, Transform rightArm)
    {
        var cash = Props.Shape(engine, "Cash", ShapeKind.Box, new Vector3(0, -ArmLength - 0.06f, 0.05f), new Vector3(0.2f, 0.02f, 0.1f), Banknote, rightArm);
        // A trigger, as products are: it takes a tap but never blocks an aim.
        var collider = cash.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.24f, 0.06f, 0.14f);
        collider.IsTrigger = true;
        cash.AddComponent<oncashtake>();
        return cash;
    }
}
