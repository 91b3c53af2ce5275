using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>
/// The cash counter on the right of the room: customers queue in front of it (−Z side) in a line of four
/// spots towards the front wall; the cashier stands behind it.
/// </summary>
public static class CounterBuilder
{
    public static readonly Vector3 Position = new(4.0f, 0, -1.0f);
    private const float QueueGap = 0.9f;

    public static (SceneObject Counter, SceneObject Drawer, CounterDisplays Displays) Build(Engine engine)
    {
        var counter = Props.SolidBox(engine, "Cash counter", Position + new Vector3(0, 0.48f, 0), new Vector3(3.0f, 0.96f, 0.8f), Palette.Counter);
        var t = counter.Transform;
        Props.Box(engine, "Counter top", new Vector3(0, 0.5f, 0), new Vector3(3.1f, 0.06f, 0.9f), Palette.CounterTop, t);
        // Solid, so the cashier's aim finds it: it marks where to step behind the counter. The till on the counter top
        // over it is solid too and part of it, so aiming at the till, from either side, answers as aiming at the drawer.
        var drawer = Props.SolidBox(engine, "Change drawer", new Vector3(0.8f, 0.44f, 0.38f), new Vector3(0.7f, 0.16f, 0.2f), Palette.Drawer, t);

        Props.SolidBox(engine, "Till", new Vector3(0, 0.24f, -0.28f), new Vector3(0.5f, 0.2f, 0.36f), Palette.Drawer, drawer.Transform);
        Props.Box(engine, "Till screen", new Vector3(0, 0.4f, -0.38f), new Vector3(0.36f, 0.14f, 0.03f), Palette.Screen, drawer.Transform);
        Props.Box(engine, "Scanner", new Vector3(-0.3f, 0.55f, 0.1f), new Vector3(0.35f, 0.04f, 0.3f), Palette.Screen, t);
        return (counter, drawer, BuildDisplays(engine, t));
    }

    public static IReadOnlyList<Transform> QueueSpots(Engine engine)
    {
        var spots = new List<Transform>();
        for (var i = 0; i < 4; i++)
            spots.Add(Props.Point(engine, $"Queue spot {i}", Position + new Vector3(0, 0, -1.0f - i * QueueGap)).Transform);
        return spots;
    }

    private static CounterDisplays BuildDisplays(Engine engine, Transform counter)
    {
        var pole = Props.Box(engine, "Display pole", new Vector3(1.3f, 0.62f, 0), new Vector3(0.05f, 0.25f, 0.05f), Palette.Metal, counter);
        WorldText Row(string label, float y)
        {
            // Plates that face whoever looks, so the cashier and the queue both read the same display.
            Props.Text(engine, label + " label", new Vector3(0, y + 0.055f, 0), label, 0.045f, new(170, 200, 230), Palette.Screen, pole.Transform);
            var value = Props.Text(engine, label + " value", new Vector3(0, y, 0), "", 0.07f, new(120, 255, 160), Palette.Screen, pole.Transform);
            value.ShowsMoney = true;
            return value;
        }
        return new CounterDisplays(Row("BILL", 0.56f), Row("CASH", 0.43f), Row("CHANGE", 0.30f), Row("GIVEN", 0.17f));
    }
}
