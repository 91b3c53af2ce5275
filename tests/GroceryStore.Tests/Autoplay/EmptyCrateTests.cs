using System.Numerics;
using GroceryStore.Autoplay;
using GroceryStore.Bench;
using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Tests.Autoplay;

public class EmptyCrateTests
{
    private const int TwentyMinutes = 60 * 1200;
    private const int Landing = 60 * 5;

    // A throw carries a crate about a metre, so empties thrown anywhere in the store heap up towards the thrower: hours
    // of them walled the player in behind the counter while a customer waited at it, and the store sold nothing more.
    [Fact]
    public void TheBuiltInPlayerThrowsItsEmptyCratesOutOfTheStore()
    {
        using var engine = BusyStore.Build(withCashier: false);
        EmptyFirstShelf();
        var player = new AutoPlayer(engine);
        var crates = new List<AFPC_Grab>();
        var thrown = new Dictionary<AFPC_Grab, long>();

        for (var frame = 0L; frame < TwentyMinutes && !(thrown.Count >= 2 && thrown.Values.All(at => frame - at > Landing)); frame++)
        {
            player.Act();
            engine.Step(1f / 60f);
            crates.Clear();
            engine.FindComponents(crates);
            foreach (var crate in crates)
                if (crate.Fruits.Count == 0 && crate.Transform.Parent is null) thrown.TryAdd(crate, frame);
        }

        Assert.True(thrown.Count >= 2, $"{thrown.Count} empty crates thrown in twenty minutes");
        Assert.All(thrown.Keys, crate => Assert.False(InsideTheStore(crate.Transform.Position), $"an empty crate lies in the store at {crate.Transform.Position}"));
    }

    // The busy store's shelves hold dozens each, more than twenty minutes of customers buy: with its first shelf empty,
    // the player stocks it at once from the crates by the drop, three products a crate, and throws each crate away.
    private static void EmptyFirstShelf()
    {
        var shelf = GameManger.Instance!.AllShelfsRef[0];
        foreach (var slot in shelf.Shelf)
        {
            slot.currentObj?.Destroy();
            (slot.currentObj, slot.isOccupied) = (null, false);
        }
        shelf.ShowEmpty();
    }

    private static bool InsideTheStore(Vector3 at) =>
        at.Y > -1f && MathF.Abs(at.X) < StoreShell.HalfWidth && MathF.Abs(at.Z) < StoreShell.HalfDepth;
}
