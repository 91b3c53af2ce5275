using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>
/// Floor, walls, ceiling and the street outside. The room spans x −8..8 and z −6..6; the front wall
/// (z = −6) has the entrance on the left and the exit on the right.
/// </summary>
public static class StoreShell
{
    public const float HalfWidth = 8f;
    public const float HalfDepth = 6f;
    public const float Height = 3f;
    public const float EntranceLeft = -6.6f, EntranceRight = -4.4f;
    public const float ExitLeft = 5.6f, ExitRight = 7.6f;
    /// <summary>How far in front of the building customers walk on the pavement, arriving and leaving.</summary>
    public const float Forecourt = 3.5f;
    private const float Thickness = 0.2f;
    public const float DoorHeight = 2.4f;
    // Six lamp panels in two rows over the shop floor: as many lamps as the shader lights a pixel with, and no more.
    private static readonly float[] LampRowsX = [-5f, 0f, 5f];
    private static readonly float[] LampRowsZ = [-2.6f, 2.6f];

    /// <summary>The floor the navigation grid covers: the room and the back room, a margin past their walls, and the forecourt.</summary>
    public static (Vector3 Min, Vector3 Max) WalkableBounds =>
        (new Vector3(-HalfWidth - 1f, 0f, -HalfDepth - Forecourt), new Vector3(HalfWidth + 1f, 2f, BackRoom.Back + 0.5f));

    public static void Build(Engine engine)
    {
        BuildGround(engine);
        BuildWalls(engine);
        BuildCeiling(engine);
        BuildDaylight(engine);
    }

    private static void BuildGround(Engine engine)
    {
        Props.SolidBox(engine, "Floor", new Vector3(0, -0.1f, 0), new Vector3(2 * HalfWidth, 0.2f, 2 * HalfDepth), Palette.Floor).Made(Surface.FloorTiles);
        Props.SolidBox(engine, "Pavement", new Vector3(0, -0.12f, -HalfDepth - 4f), new Vector3(40, 0.2f, 8), Palette.Pavement).Made(Surface.Paint);
        Props.Box(engine, "Lawn", new Vector3(0, -0.16f, 0), new Vector3(60, 0.2f, 40), Palette.Grass).Made(Surface.Fabric);
    }

    private static void BuildWalls(Engine engine)
    {
        // In two, round the doorway to the back room.
        BackSegment(engine, -HalfWidth - Thickness / 2, BackRoom.DoorLeft);
        BackSegment(engine, BackRoom.DoorRight, HalfWidth + Thickness / 2);
        Lintel(engine, BackRoom.DoorLeft, BackRoom.DoorRight, HalfDepth);
        Wall(engine, "Left wall", new Vector3(-HalfWidth, Height / 2, 0), new Vector3(Thickness, Height, 2 * HalfDepth));
        Wall(engine, "Right wall", new Vector3(HalfWidth, Height / 2, 0), new Vector3(Thickness, Height, 2 * HalfDepth));
        FrontSegment(engine, -HalfWidth - Thickness / 2, EntranceLeft);
        FrontSegment(engine, EntranceRight, ExitLeft);
        FrontSegment(engine, ExitRight, HalfWidth + Thickness / 2);
        Lintel(engine, EntranceLeft, EntranceRight, -HalfDepth);
        Lintel(engine, ExitLeft, ExitRight, -HalfDepth);
        Props.Text(engine, "Entrance sign", new Vector3((EntranceLeft + EntranceRight) / 2, 2.55f, -HalfDepth - 0.35f), "IN", 0.24f, Palette.Ceiling, Palette.WallBand);
        Props.Text(engine, "Exit sign", new Vector3((ExitLeft + ExitRight) / 2, 2.55f, -HalfDepth - 0.35f), "OUT", 0.24f, Palette.Ceiling, Palette.ClosedRed);
        Props.Box(engine, "Awning", new Vector3(0, 2.75f, -HalfDepth - 0.45f), new Vector3(2 * HalfWidth, 0.12f, 0.8f), Palette.WallBand);
    }

    internal static void Wall(Engine engine, string name, Vector3 center, Vector3 size)
    {
        Props.SolidBox(engine, name, center, size, Palette.Wall).Made(Surface.Paint);
        var band = size with { Y = 0.25f };
        band = new Vector3(band.X + 0.02f, band.Y, band.Z + 0.02f);
        Props.Box(engine, name + " band", center with { Y = 2.35f }, band, Palette.WallBand).Made(Surface.Paint);
        Props.Box(engine, name + " skirting", center with { Y = 0.06f }, new Vector3(size.X + 0.03f, 0.12f, size.Z + 0.03f), Palette.FloorTrim).Made(Surface.Wood);
    }

    private static void FrontSegment(Engine engine, float fromX, float toX)
    {
        var center = new Vector3((fromX + toX) / 2, Height / 2, -HalfDepth);
        Wall(engine, "Front wall", center, new Vector3(toX - fromX, Height, Thickness));
        if (toX - fromX > 3f)
        {
            Props.Box(engine, "Shop window", center with { Y = 1.35f }, new Vector3(toX - fromX - 1.2f, 1.3f, Thickness + 0.04f), Palette.Glass);
            Props.Box(engine, "Window sill", center with { Y = 0.68f }, new Vector3(toX - fromX - 1.1f, 0.05f, Thickness + 0.1f), Palette.Metal).Made(Surface.Metal);
            var sun = Props.Point(engine, "Window light", new Vector3(center.X, 0, -HalfDepth + 1.1f));
            Props.Pool(sun, new Vector2(toX - fromX - 1.0f, 1.8f), 0f, strength: 0.16f, warmth: 0f, round: false);
        }
    }

    private static void BackSegment(Engine engine, float fromX, float toX) =>
        Wall(engine, "Back wall", new Vector3((fromX + toX) / 2, Height / 2, HalfDepth), new Vector3(toX - fromX, Height, Thickness));

    private static void Lintel(Engine engine, float fromX, float toX, float z) =>
        Props.SolidBox(engine, "Lintel", new Vector3((fromX + toX) / 2, (DoorHeight + Height) / 2, z),
            new Vector3(toX - fromX, Height - DoorHeight, Thickness), Palette.Wall);

    private static void BuildCeiling(Engine engine)
    {
        Props.Box(engine, "Ceiling", new Vector3(0, Height + 0.05f, 0), new Vector3(2 * HalfWidth + 0.4f, 0.1f, 2 * HalfDepth + 0.4f), Palette.Ceiling).Made(Surface.Paint);
        foreach (var x in LampRowsX)
            foreach (var z in LampRowsZ)
            {
                var lamp = Props.Box(engine, "Ceiling lamp", new Vector3(x, Height - 0.03f, z), new Vector3(1.4f, 0.05f, 0.45f), new(255, 252, 240)).Made(Surface.Glow);
                Props.Box(engine, "Lamp housing", new Vector3(0, 0.02f, 0), new Vector3(1.5f, 0.04f, 0.55f), Palette.Metal, lamp.Transform).Made(Surface.Metal);
                // Lit from a little below the panel, so its glow also reaches the ceiling round it, as bounced light does.
                var light = Props.Point(engine, "Lamp light", new Vector3(0, -0.45f, 0), lamp.Transform).AddComponent<LightSource>();
                light.Color = new Rgba(255, 244, 225);
                light.Intensity = 0.62f;
                light.Range = 4.2f;
                // The pool it throws on the floor below, longer along the panel.
                Props.Pool(lamp, new Vector2(3.8f, 2.8f), -lamp.Transform.Position.Y, strength: 0.2f, warmth: 1f);
            }
    }

    /// <summary>Daylight through the front: a cool lamp low behind the shop window, and pools inside the windows and doors.</summary>
    private static void BuildDaylight(Engine engine)
    {
        var sky = Props.Point(engine, "Daylight", new Vector3(0, 1.5f, -HalfDepth + 0.4f)).AddComponent<LightSource>();
        sky.Color = new Rgba(225, 236, 255);
        sky.Intensity = 0.4f;
        sky.Range = 5.5f;
        foreach (var (left, right) in new[] { (EntranceLeft, EntranceRight), (ExitLeft, ExitRight) })
        {
            var door = Props.Point(engine, "Doorway light", new Vector3((left + right) / 2, 0, -HalfDepth + 1.0f));
            Props.Pool(door, new Vector2(right - left + 0.8f, 2.2f), 0f, strength: 0.2f, warmth: 0f);
        }
    }
}
