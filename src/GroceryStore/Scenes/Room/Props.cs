using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>Small builders for the room's pieces: shaped, coloured objects with or without a collider.</summary>
public static class Props
{
    // Far enough above the surface below that depth never mixes the two, near enough that no gap shows.
    private const float ShadowLift = 0.004f;

    public static SceneObject Point(Engine engine, string name, Vector3 position, Transform? parent = null)
    {
        var obj = new SceneObject(engine, name, parent);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>A solid box whose collider matches what is drawn.</summary>
    public static SceneObject SolidBox(Engine engine, string name, Vector3 center, Vector3 size, Rgba color, Transform? parent = null)
    {
        var obj = Box(engine, name, center, size, color, parent);
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    /// <summary>A drawn box with no collider (trim, labels, decoration).</summary>
    public static SceneObject Box(Engine engine, string name, Vector3 center, Vector3 size, Rgba color, Transform? parent = null) =>
        Shape(engine, name, ShapeKind.Box, center, size, color, parent);

    public static SceneObject Shape(Engine engine, string name, ShapeKind kind, Vector3 center, Vector3 size, Rgba color, Transform? parent = null)
    {
        var obj = Point(engine, name, center, parent);
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
        return obj;
    }

    /// <summary>Gives the object's shape its surface; returns the object, so a builder can say what a piece is made of inline.</summary>
    public static SceneObject Made(this SceneObject obj, Surface surface)
    {
        obj.GetComponent<ShapeRenderer>()!.Surface = surface;
        return obj;
    }

    /// <summary>A soft shadow under the object, <paramref name="size"/> across its X and Z, just above <paramref name="floor"/> in its space.</summary>
    public static ContactShadow Shadow(SceneObject obj, Vector2 size, float floor = 0f, bool round = false, float strength = 0.45f)
    {
        var shadow = obj.AddComponent<ContactShadow>();
        shadow.Size = size;
        shadow.Offset = new Vector3(0, floor + ShadowLift, 0);
        shadow.Round = round;
        shadow.Strength = strength;
        return shadow;
    }

    /// <summary>The wide, faint shade a fixture casts round itself under the lamps, beyond its contact shadow.</summary>
    public static ContactShadow CastShadow(SceneObject fixture, Vector2 size, float floor = 0f) => Shadow(fixture, size, floor, strength: 0.2f);

    /// <summary>A soft pool of light, <paramref name="size"/> across its X and Z, just above <paramref name="floor"/> in the object's space.</summary>
    public static FloorLight Pool(SceneObject obj, Vector2 size, float floor, float strength, float warmth, bool round = true)
    {
        var pool = obj.AddComponent<FloorLight>();
        pool.Size = size;
        pool.Offset = new Vector3(0, floor + ShadowLift, 0);
        pool.Strength = strength;
        pool.Warmth = warmth;
        pool.Round = round;
        return pool;
    }

    public static WorldText Text(Engine engine, string name, Vector3 position, string text, float height, Rgba color, Rgba background, Transform? parent = null)
    {
        var label = Point(engine, name, position, parent).AddComponent<WorldText>();
        label.Text = text;
        label.Height = height;
        label.Color = color;
        label.Background = background;
        return label;
    }
}
