using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>The smaller fixtures: the open/closed sign by the entrance and the order terminal.</summary>
public static class FixtureBuilder
{
    private const float BoardThickness = 0.04f;
    private const float FaceCentre = 1.4f;
    private const float FaceHeight = 0.5f;
    private const float PostHeight = FaceCentre - FaceHeight / 2;

    public static BuiltSign Sign(Engine engine, Vector3 position)
    {
        var root = Props.Point(engine, "Open sign", position);
        var t = root.Transform;
        // Up to the board's lower edge: thicker than the board, a post reaching into it shows through both faces.
        Props.Shape(engine, "Sign post", ShapeKind.Cylinder, new Vector3(0, PostHeight / 2, 0), new Vector3(0.05f, PostHeight, 0.05f), Palette.Metal, t).Made(Surface.Metal);
        Props.Shape(engine, "Sign foot", ShapeKind.Cylinder, new Vector3(0, 0.015f, 0), new Vector3(0.4f, 0.03f, 0.4f), Palette.Metal, t).Made(Surface.Metal);
        Props.Shadow(root, new Vector2(0.55f, 0.55f), round: true, strength: 0.5f);
        // From the foot to the board's top, so the post answers an aim as the board does.
        var sign = root.AddComponent<BoxCollider>();
        sign.Size = new Vector3(0.8f, 1.65f, 0.3f);
        sign.Center = new Vector3(0, 0.825f, 0);
        var open = Face(engine, t, "OPEN", Palette.OpenGreen);
        // A new store starts closed; the sign shows one face at a time.
        open.Hide();
        return new BuiltSign(root, open, Face(engine, t, "CLOSED", Palette.ClosedRed));
    }

    /// <summary>
    /// A self-service kiosk of life size: a slim post on a foot with a tilted 15-inch screen at about 1.1 m, facing +X.
    /// Its collider is the kiosk's whole outline, so an aim at any part of it finds the terminal.
    /// </summary>
    public static SceneObject OrderTerminal(Engine engine, Vector3 position)
    {
        var kiosk = Props.Point(engine, "Order terminal", position + new Vector3(0, 0.55f, 0));
        kiosk.AddComponent<BoxCollider>().Size = new Vector3(0.45f, 1.1f, 0.45f);
        var t = kiosk.Transform;
        Props.Box(engine, "Terminal foot", new Vector3(0, -0.54f, 0), new Vector3(0.42f, 0.03f, 0.42f), Palette.Counter, t).Made(Surface.Metal);
        Props.Box(engine, "Terminal post", new Vector3(0, -0.1f, 0), new Vector3(0.14f, 0.86f, 0.14f), Palette.Counter, t).Made(Surface.Metal);
        var head = Props.Box(engine, "Terminal head", new Vector3(0.03f, 0.42f, 0), new Vector3(0.06f, 0.3f, 0.4f), Palette.Counter, t).Made(Surface.Metal);
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.45f);
        Props.Box(engine, "Terminal screen", new Vector3(0.032f, 0, 0), new Vector3(0.005f, 0.25f, 0.35f), Palette.TerminalScreen, head.Transform).Made(Surface.Glow);
        Props.Shadow(kiosk, new Vector2(0.6f, 0.6f), -0.55f, strength: 0.5f);
        Props.Text(engine, "Terminal label", new Vector3(0.1f, 0.75f, 0), "ORDER STOCK", 0.11f, Rgba.White, Palette.WallBand, t);
        return kiosk;
    }

    private static SceneObject Face(Engine engine, Transform parent, string word, Rgba color)
    {
        var face = Props.Box(engine, word + " face", new Vector3(0, FaceCentre, 0), new Vector3(0.8f, FaceHeight, BoardThickness), color, parent);
        // Printed on the side that faces into the store, where the player reads it, so it stays on the board from any angle.
        Props.Text(engine, word + " text", new Vector3(0, 0, BoardThickness / 2), word, 0.12f, Rgba.White, Rgba.Clear, face.Transform).Flat = true;
        return face;
    }
}
