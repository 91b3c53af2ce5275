using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>
/// The cash counter on the right of the room: customers queue in front of it (−Z side) in a line of four
/// spots towards the front wall; the cashier stands behind it.
/// </summary>
public static class CounterBuilder
{
    public static readonly Vector3 Position = new(4.0f, 0, -1.0f);
    /// <summary>Height of the counter's top above the floor: a cash desk's working height.</summary>
    public const float TopHeight = 0.9f;
    private const float BodyHeight = TopHeight - 0.06f;
    private const float Depth = 0.8f;
    private const float QueueGap = 0.9f;
    // From the counter's face to the front customer's middle: its body's half depth and a hand's reach short of
    // the top, and clear of the floor the navigation keeps free along the counter.
    private const float FrontSpotOffset = 0.4f;

    public static (SceneObject Counter, SceneObject Drawer, CounterDisplays Displays) Build(Engine engine)
    {
        var counter = Props.SolidBox(engine, "Cash counter", Position + new Vector3(0, BodyHeight / 2, 0), new Vector3(3.0f, BodyHeight, Depth), Palette.Counter)
            .Made(Surface.Paint);
        var t = counter.Transform;
        var top = BodyHeight / 2 + 0.03f;
        Props.Box(engine, "Counter top", new Vector3(0, top, 0), new Vector3(3.1f, 0.06f, 0.9f), Palette.CounterTop, t);
        Props.Box(engine, "Counter kick", new Vector3(0, 0.05f - BodyHeight / 2, -0.41f), new Vector3(3.0f, 0.1f, 0.02f), Palette.Drawer, t).Made(Surface.Metal);
        // Solid, so the cashier's aim finds it: it marks where to step behind the counter. The till on the counter top
        // over it is solid too and part of it, so aiming at the till, from either side, answers as aiming at the drawer.
        var drawer = Props.SolidBox(engine, "Change drawer", new Vector3(0.8f, top - 0.1f, 0.38f), new Vector3(0.7f, 0.16f, 0.2f), Palette.Drawer, t).Made(Surface.Metal);
        Props.SolidBox(engine, "Till", new Vector3(0, 0.23f, -0.28f), new Vector3(0.5f, 0.2f, 0.36f), Palette.Drawer, drawer.Transform).Made(Surface.Metal);
        Props.Box(engine, "Till screen", new Vector3(0, 0.39f, -0.38f), new Vector3(0.36f, 0.14f, 0.03f), Palette.Screen, drawer.Transform);
        Props.Box(engine, "Scanner", new Vector3(-0.3f, top + 0.05f, 0.1f), new Vector3(0.35f, 0.04f, 0.3f), Palette.Screen, t);
        Props.Box(engine, "Scanner glass", new Vector3(-0.3f, top + 0.072f, 0.1f), new Vector3(0.22f, 0.005f, 0.16f), new Rgba(200, 60, 50), t).Made(Surface.Glow);
        Props.Shadow(counter, new Vector2(3.4f, 1.2f), -BodyHeight / 2, strength: 0.5f);
        Props.CastShadow(counter, new Vector2(4.2f, 2.0f), -BodyHeight / 2);
        return (counter, drawer, BuildDisplays(engine, t, top));
    }

    public static IReadOnlyList<Transform> QueueSpots(Engine engine)
    {
        var spots = new List<Transform>();
        for (var i = 0; i < 4; i++)
            spots.Add(Props.Point(engine, $"Queue spot {i}", Position - new Vector3(0, 0, Depth / 2 + FrontSpotOffset + i * QueueGap)).Transform);
        return spots;
    }

    /// <summary>
    /// The register's four displays, two by two on a pole at the far edge of the counter, in the cashier's view as they
    /// serve and lettered large enough to read from there and from the head of the queue.
    /// </summary>
    private static CounterDisplays BuildDisplays(Engine engine, Transform counter, float top)
    {
        // Tall enough that the lower row clears the till in front of it.
        var pole = Props.Box(engine, "Display pole", new Vector3(0.85f, top + 0.29f, -0.3f), new Vector3(0.04f, 0.55f, 0.04f), Palette.Metal, counter).Made(Surface.Metal);
        Props.Box(engine, "Display foot", new Vector3(0, -0.27f, 0), new Vector3(0.16f, 0.02f, 0.16f), Palette.Metal, pole.Transform).Made(Surface.Metal);
        WorldText Cell(string label, float x, float y)
        {
            // Printed flat across the pole, and read from either face, so the cashier and the queue both read the same
            // display and, seen from the side, one display never slides over its neighbour.
            var name = Props.Text(engine, label + " label", new Vector3(x, y + 0.08f, 0), label, 0.065f, new(170, 200, 230), Palette.Screen, pole.Transform);
            var value = Props.Text(engine, label + " value", new Vector3(x, y, 0), "", 0.09f, new(120, 255, 160), Palette.Screen, pole.Transform);
            (name.Flat, value.Flat) = (true, true);
            value.ShowsMoney = true;
            return value;
        }
        return new CounterDisplays(Cell("BILL", 0.19f, 0.41f), Cell("CASH", -0.19f, 0.41f), Cell("CHANGE", 0.19f, 0.15f), Cell("GIVEN", -0.19f, 0.15f));
    }
}
