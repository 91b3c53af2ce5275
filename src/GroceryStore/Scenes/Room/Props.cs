using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>Small builders for the room's pieces: shaped, coloured objects with or without a collider.</summary>
public static class Props
{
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
