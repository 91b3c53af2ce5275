using System.Numerics;
using GroceryStore.Bench;
using Store;
using Window;

namespace StoreViews;

/// <summary>
/// <c>store-views [--out DIR] [--prefix NAME]</c>: the busy store, its four customers left queueing, seen from six
/// fixed places (the entrance, an aisle, the counter from the customers' side, behind the counter, the order
/// terminal, the queue), each saved as DIR/NAME-VIEW.png. The same build and places every time, so shots taken
/// before and after a change of the drawing show the same views. Prints the triangles each view's frame drew.
/// </summary>
public static class Program
{
    // Time for the four customers to take their products and walk into the queue, with no one serving them.
    private const int QueueFrames = 60 * 40;

    public static int Main(string[] args)
    {
        var outDir = Option(args, "--out") ?? "docs/screenshots/looks";
        var prefix = Option(args, "--prefix") ?? "view";
        var engine = BusyStore.Build(withCashier: false);
        for (var i = 0; i < QueueFrames; i++) engine.Step(1f / 60f);
        var player = GameManger.Instance!.PLAYER.GetComponent<FirstPersonController>()!;
        ShotView View(string name, Vector3 at, float yaw, float pitch) =>
            new(Path.Combine(outDir, $"{prefix}-{name}.png"), () =>
            {
                player.Transform.Position = at;
                player.SetLook(yaw, pitch);
            });
        ShotView[] views =
        [
            View("entrance", new Vector3(-5.5f, 0, -5.2f), 25f, -6f),
            View("aisle", new Vector3(0.8f, 0, 2.7f), -78f, -10f),
            View("counter-customer-side", new Vector3(2.6f, 0, -3.4f), 30f, -14f),
            View("behind-counter", new Vector3(4.0f, 0, 0.35f), 174f, -20f),
            View("order-terminal", new Vector3(-5.6f, 0, -1.5f), -90f, -14f),
            View("queue", new Vector3(1.0f, 0, -4.6f), 62f, -6f),
        ];
        var triangles = ViewShots.Save(engine, views);
        for (var i = 0; i < views.Length; i++) Console.WriteLine($"{Path.GetFileNameWithoutExtension(views[i].Path)}_triangles: {triangles[i]}");
        return 0;
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
