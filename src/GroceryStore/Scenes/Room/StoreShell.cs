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
    private const float DoorHeight = 2.4f;

    /// <summary>The floor the navigation grid covers: the room, a margin past its walls and the forecourt.</summary>
    public static (Vector3 Min, Vector3 Max) WalkableBounds =>
        (new Vector3(-HalfWidth - 1f, 0f, -HalfDepth - Forecourt), new Vector3(HalfWidth + 1f, 2f, HalfDepth + 0.5f));

    public static void Build(Engine engine)
    {
        BuildGround(engine);
        BuildWalls(engine);
        BuildCeiling(engine);
    }

    private static void BuildGround(Engine engine)
    {
        Props.SolidBox(engine, "Floor", new Vector3(0, -0.1f, 0), new Vector3(2 * HalfWidth, 0.2f, 2 * HalfDepth), Palette.Floor);
        Props.SolidBox(engine, "Pavement", new Vector3(0, -0.12f, -HalfDepth - 4f), new Vector3(40, 0.2f, 8), Palette.Pavement);
        Props.Box(engine, "Lawn", new Vector3(0, -0.16f, 0), new Vector3(60, 0.2f, 40), Palette.Grass);
        for (var x = -HalfWidth + 2; x < HalfWidth; x += 2)
            Props.Box(engine, "Floor line", new Vector3(x, 0.002f, 0), new Vector3(0.03f, 0.004f, 2 * HalfDepth), Palette.FloorTrim);
    }

    private static void BuildWalls(Engine engine)
    {
        Wall(engine, "Back wall", new Vector3(0, Height / 2, HalfDepth), new Vector3(2 * HalfWidth + Thickness, Height, Thickness));
        Wall(engine, "Left wall", new Vector3(-HalfWidth, Height / 2, 0), new Vector3(Thickness, Height, 2 * HalfDepth));
        Wall(engine, "Right wall", new Vector3(HalfWidth, Height / 2, 0), new Vector3(Thickness, Height, 2 * HalfDepth));
        FrontSegment(engine, -HalfWidth - Thickness / 2, EntranceLeft);
        FrontSegment(engine, EntranceRight, ExitLeft);
        FrontSegment(engine, ExitRight, HalfWidth + Thickness / 2);
        Lintel(engine, EntranceLeft, EntranceRight);
        Lintel(engine, ExitLeft, ExitRight);
        Props.Text(engine, "Entrance sign", new Vector3((EntranceLeft + EntranceRight) / 2, 2.55f, -HalfDepth - 0.35f), "IN", 0.24f, Palette.Ceiling, Palette.WallBand);
        Props.Text(engine, "Exit sign", new Vector3((ExitLeft + ExitRight) / 2, 2.55f, -HalfDepth - 0.35f), "OUT", 0.24f, Palette.Ceiling, Palette.ClosedRed);
        Props.Box(engine, "Awning", new Vector3(0, 2.75f, -HalfDepth - 0.45f), new Vector3(2 * HalfWidth, 0.12f, 0.8f), Palette.WallBand);
    }

    private static void Wall(Engine engine, string name, Vector3 center, Vector3 size)
    {
        Props.SolidBox(engine, name, center, size, Palette.Wall);
        var band = size with { Y = 0.25f };
        band = new Vector3(band.X + 0.02f, band.Y, band.Z + 0.02f);
        Props.Box(engine, name + " band", center with { Y = 2.35f }, band, Palette.WallBand);
        Props.Box(engine, name + " skirting", center with { Y = 0.06f }, new Vector3(size.X + 0.03f, 0.12f, size.Z + 0.03f), Palette.FloorTrim);
    }

    private static void FrontSegment(Engine engine, float fromX, float toX)
    {
        var center = new Vector3((fromX + toX) / 2, Height / 2, -HalfDepth);
        Wall(engine, "Front wall", center, new Vector3(toX - fromX, Height, Thickness));
        if (toX - fromX > 3f)
            Props.Box(engine, "Shop window", center with { Y = 1.35f }, new Vector3(toX - fromX - 1.2f, 1.3f, Thickness + 0.04f), Palette.Glass);
    }

    private static void Lintel(Engine engine, float fromX, float toX) =>
        Props.SolidBox(engine, "Lintel", new Vector3((fromX + toX) / 2, (DoorHeight + Height) / 2, -HalfDepth),
            new Vector3(toX - fromX, Height - DoorHeight, Thickness), Palette.Wall);

    private static void BuildCeiling(Engine engine)
    {
        Props.Box(engine, "Ceiling", new Vector3(0, Height + 0.05f, 0), new Vector3(2 * HalfWidth + 0.4f, 0.1f, 2 * HalfDepth + 0.4f), Palette.Ceiling);
        for (var x = -5f; x <= 5f; x += 5f)
            for (var z = -3f; z <= 3f; z += 3f)
                Props.Box(engine, "Ceiling lamp", new Vector3(x, Height - 0.02f, z), new Vector3(1.6f, 0.04f, 0.3f), new(255, 255, 250));
    }
}
