using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>
/// The second room behind the back wall's right half, reached through a doorway in that wall: its floor, walls, ceiling
/// and lamp panel, a breakfast shelf and a drinks fridge against its far wall, and the closure that walls the doorway
/// up until its licence is bought.
/// </summary>
public static class BackRoom
{
    public const float Left = 1.0f;
    public const float Right = StoreShell.HalfWidth;
    public const float Back = 11.0f;
    public const float DoorLeft = 3.0f, DoorRight = 5.4f;
    private const float Front = StoreShell.HalfDepth;
    private const float Thickness = 0.2f;

    public static readonly Vector3 ShelfAt = new(2.4f, 0, 10.4f);
    public static readonly Vector3 FridgeAt = new(6.2f, 0, 10.5f);

    /// <summary>Builds the room; returns the closure across its doorway.</summary>
    public static SceneObject Build(Engine engine)
    {
        var (middle, depth, width) = ((Left + Right) / 2, Back - Front, Right - Left);
        var centreZ = (Front + Back) / 2;
        Props.SolidBox(engine, "Back room floor", new Vector3(middle, -0.1f, centreZ), new Vector3(width, 0.2f, depth), Palette.Floor).Made(Surface.FloorTiles);
        StoreShell.Wall(engine, "Back room left wall", new Vector3(Left, StoreShell.Height / 2, centreZ), new Vector3(Thickness, StoreShell.Height, depth));
        StoreShell.Wall(engine, "Back room right wall", new Vector3(Right, StoreShell.Height / 2, centreZ), new Vector3(Thickness, StoreShell.Height, depth));
        StoreShell.Wall(engine, "Back room far wall", new Vector3(middle, StoreShell.Height / 2, Back), new Vector3(width + Thickness, StoreShell.Height, Thickness));
        Props.Box(engine, "Back room ceiling", new Vector3(middle, StoreShell.Height + 0.05f, centreZ), new Vector3(width + 0.4f, 0.1f, depth + 0.4f), Palette.Ceiling)
            .Made(Surface.Paint);
        Props.Box(engine, "Back room lamp", new Vector3(middle, StoreShell.Height - 0.03f, centreZ), new Vector3(1.4f, 0.05f, 0.45f), new Rgba(255, 252, 240))
            .Made(Surface.Glow);
        var doorMiddle = (DoorLeft + DoorRight) / 2;
        Props.Text(engine, "Back room sign", new Vector3(doorMiddle, 2.7f, Front - 0.15f), "AISLE 2", 0.2f, Rgba.White, Palette.WallBand);
        return Closure(engine, new Vector3(doorMiddle, 0, Front));
    }

    // The doorway walled up as the rest of the wall, with a notice of what opens it.
    private static SceneObject Closure(Engine engine, Vector3 foot)
    {
        var height = StoreShell.DoorHeight;
        var closure = Props.SolidBox(engine, "Back room closure", foot + new Vector3(0, height / 2, 0), new Vector3(DoorRight - DoorLeft, height, Thickness), Palette.Wall)
            .Made(Surface.Paint);
        // A body of its own, held still, keeps it out of the floor's paths: they are baked once, with the doorway open.
        var body = closure.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        Props.Text(engine, "Closure notice", new Vector3(0, 0.3f, -Thickness / 2 - 0.02f), "COMING SOON", 0.16f, Palette.Ink, Palette.TagPaper, closure.Transform);
        return closure;
    }
}
