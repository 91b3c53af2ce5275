using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>The smaller fixtures: the open/closed sign by the entrance and the order terminal.</summary>
public static class FixtureBuilder
{
    public static BuiltSign Sign(Engine engine, Vector3 position)
    {
        var root = Props.Point(engine, "Open sign", position);
        var t = root.Transform;
        Props.Shape(engine, "Sign post", ShapeKind.Cylinder, new Vector3(0, 0.6f, 0), new Vector3(0.08f, 1.2f, 0.08f), Palette.Metal, t);
        Props.Shape(engine, "Sign foot", ShapeKind.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.06f, 0.5f), Palette.Metal, t);
        // From the foot to the board's top, so the post answers an aim as the board does.
        var sign = root.AddComponent<BoxCollider>();
        sign.Size = new Vector3(0.8f, 1.65f, 0.3f);
        sign.Center = new Vector3(0, 0.825f, 0);
        var open = Face(engine, t, "OPEN", Palette.OpenGreen);
        // A new store starts closed; the sign shows one face at a time.
        open.Hide();
        return new BuiltSign(root, open, Face(engine, t, "CLOSED", Palette.ClosedRed));
    }

    public static SceneObject OrderTerminal(Engine engine, Vector3 position)
    {
        var kiosk = Props.SolidBox(engine, "Order terminal", position + new Vector3(0, 0.55f, 0), new Vector3(0.6f, 1.1f, 0.5f), Palette.Counter);
        var t = kiosk.Transform;
        var screen = Props.Box(engine, "Terminal screen", new Vector3(0.3f, 0.72f, 0), new Vector3(0.06f, 0.42f, 0.44f), Palette.Screen, t);
        screen.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f);
        Props.Text(engine, "Terminal label", new Vector3(0.36f, 1.12f, 0), "ORDER STOCK", 0.1f, Rgba.White, Palette.WallBand, t);
        return kiosk;
    }

    private static SceneObject Face(Engine engine, Transform parent, string word, Rgba color)
    {
        var face = Props.Box(engine, word + " face", new Vector3(0, 1.4f, 0), new Vector3(0.8f, 0.5f, 0.06f), color, parent);
        // On the side that faces into the store, where the player reads it, narrower than the board, and far enough in
        // front of it that the word, which always turns to the viewer, does not dip behind the board seen from aside.
        Props.Text(engine, word + " text", new Vector3(0, 0, 0.22f), word, 0.12f, Rgba.White, Rgba.Clear, face.Transform);
        return face;
    }
}
