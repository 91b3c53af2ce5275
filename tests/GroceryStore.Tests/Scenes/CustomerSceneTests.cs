/*
 * Runs the customers' whole visit in the seeded store and watches it from outside, by position, by
 * step number and by log line. The constructor seeds the preferences, opens the scene and keeps
 * the director; each test then places the player and runs the world until a condition holds or the
 * time runs out. Several of those conditions also sample distances while the world runs, so a
 * brief collision is caught and not only the final positions. Distances between bodies are
 * measured flat on the floor.
 */
using System.Numerics;
using GroceryStore.Tests.Support;
using Store;

namespace GroceryStore.Tests.Scenes;

/// <summary>Customers in the real store scene, past its tutorial, open, with oranges and kiwis on the first two shelves.</summary>
public class CustomerSceneTests
{
    /// <summary>
    /// Smallest distance allowed between the middles of two bodies; the checks accept a millimetre
    /// less for rounding.
    /// </summary>
    private const float Touching = 0.6f;
    // A customer's half width and a crate's: closer than that, one is inside the other.
    private const float CrateClearance = 0.55f;

    private readonly StoreSceneWorld _world = new();
    private readonly Engine _engine;
    private readonly GameManger _director;

    /// <summary>
    /// The order matters: the seed must be in the preferences before the scene opens and reads
    /// them, and the director exists only once it is open.
    /// </summary>
    public CustomerSceneTests()
    {
        OpenStore.Seed(_world.Prefs);
        _engine = _world.Open();
        _director = GameManger.Instance!;
    }

    private Transform Player => _director.PLAYER.Transform;

    [Fact]
    public void CustomersArriveQueueOverTheFourSpotsInOrderAndTheFirstWaitsAtTheCounterWithItsProductsDown()
    {
        Player.Position = new Vector3(-7, 0, 4);
        // Step numbers from the front of the queue to its end: 9 is waiting at the counter with
        // the products down, and 2 is standing on the last spot. Waiting for the paths to end as
        // well makes sure that nobody is still walking when positions are compared.
        int[] queued = [9, 6, 4, 2];
        Assert.True(_world.RunUntil(() => Customers().Select(c => c.TaragetNumber).SequenceEqual(queued) && Customers().All(c => !c.agent.HasPath), 150f));

        var customers = Customers();
        Assert.All(_director.CashCounterPos, s => Assert.True(s.isOccupied));
        // The director's list must hold the customers in the same order as they stand, front
        // first.
        Assert.Equal(customers.Select(c => c.Object), _director.Customer);
        for (var i = 0; i < 4; i++)
            Assert.True(Vector3.Distance(_director.CashCounterPos[i]._TransformPostion.Position, customers[i].Transform.Position) < 0.1f, $"customer {i} stands at {customers[i].Transform.Position}");
        var first = customers[0];
        // Both must be one and the same list, so that a product taken off at the counter is gone
        // for the customer too.
        Assert.Same(first.boughtObj, _director.boughtObj);
        var drop = _director.PlaecObjectAtCounter.Transform.Position;
        Assert.All(first.boughtObj, p => Assert.True(Vector3.Distance(drop, p.Transform.Position) < 0.15f));
        // The seeded first customer takes two oranges at 2.5 and hands over 10.
        Assert.Equal((5f, 10f), (first.BoughtItemprice, first.CustomerCash));
        // The change is what was handed over less the price: 10 - 5 = 5.
        Assert.Equal(("5", "10", "5"), (_director.TotalMoney.Text, _director.RecievedMoney.Text, _director.ChangeMoney.Text));
        var reached = _world.Logs.Messages.Where(m => m.StartsWith("Destination reached!", StringComparison.Ordinal)).ToList();
        // Customers move up spot by spot, so the first reaches four spots, the second three, the
        // third two and the fourth one, ten in all.
        Assert.Equal(4 + 3 + 2 + 1, reached.Count);
        // The third word of the line is the spot's number and its end is the customer's name,
        // which gives the first customer's stops in order.
        Assert.Equal(["1", "2", "3", "4"], reached.Where(m => m.EndsWith(first.Object.Name, StringComparison.Ordinal)).Select(m => m.Split(' ')[2]).Take(4));
        // Only the customer at the counter has got out its cash; the three behind it must not
        // have.
        Assert.Single(_world.Logs.Messages, m => m.StartsWith("Customer_Cash", StringComparison.Ordinal));
    }

    [Fact]
    public void FromTheEntranceEveryShelfEveryQueueSpotAndTheExitCanBeReachedOnWalkableFloor()
    {
        var spawner = CustomersManager.instance!;
        // The shelves that stand: those a licence puts up are looked at once bought.
        var targets = _director.AllShelfsRef.Where(s => s.Object.ActiveInHierarchy).Select(s => s.Transform.Position)
            .Concat(_director.CashCounterPos.Select(s => s._TransformPostion.Position))
            .Append(spawner.CustomerExitPostion.Position);
        // A bare agent without customer behaviour, so nothing but the path decides where it goes.
        var walker = new SceneObject(_engine, "Walker").AddComponent<NavAgent>();
        walker.Speed = 3f;

        foreach (var target in targets)
        {
            // Each walk starts afresh from the entrance, so one target's result doesn't depend on
            // the one before.
            walker.Warp(spawner.CustomerSpawnPosition.Position);
            Assert.True(walker.SetDestination(target), $"no way to {target}");
            // 60 * 20 frames are 20 seconds, enough for 60 m at speed 3; a walker still on its way
            // after that fails the check below.
            for (var frame = 0; frame < 60 * 20 && walker.HasPath; frame++)
            {
                _world.Step();
                Assert.True(_engine.Navigation.IsWalkable(walker.Transform.Position), $"on the way to {target} the walker stood in a fixture at {walker.Transform.Position}");
            }
            Assert.False(walker.HasPath);
            // The target's height is dropped because shelves sit above the floor, and a metre is
            // allowed because the walker stops in front of a shelf and not in its middle.
            Assert.True(Vector3.Distance(target with { Y = 0 }, walker.Transform.Position) < 1.0f, $"the walker stopped at {walker.Transform.Position} short of {target}");
        }
    }

    [Fact]
    public void ACustomerWalksRoundThePlayerStandingInTheAisle()
    {
        Player.Position = new Vector3(-5.4f, 0, -1f);
        var closest = float.MaxValue;

        // The condition doubles as the sampler: whenever it is asked, it first records the nearest
        // approach and then tells whether the front customer has moved past its first step.
        Assert.True(_world.RunUntil(() =>
        {
            foreach (var c in Customers()) closest = MathF.Min(closest, FlatDistance(c.Transform.Position, Player.Position));
            return Customers().Count > 0 && Customers()[0].TaragetNumber >= 1;
        }, 60f));

        Assert.True(closest >= Touching - 1e-3f, $"a customer came within {closest} m of the player");
    }

    [Fact]
    public void ACustomerWaitsOutsideWhileThePlayerFillsTheDoorwayAndComesInOnceThePlayerStepsAside()
    {
        var doorway = new Vector3(-5.5f, 0, -6f);
        Player.Position = doorway;
        Assert.True(_world.RunUntil(() => Customers().Count > 0, 17f));
        var customer = Customers()[0];

        _world.RunFor(8f);
        // The street lies towards lower Z. The limit is 0.4 m before the doorway and not the full
        // 0.6, since a customer standing 0.45 m to one side at Z -6.4 is still just over 0.6 m
        // away.
        Assert.True(customer.Transform.Position.Z < -6.4f, $"the customer got past the player to {customer.Transform.Position}");
        Assert.True(FlatDistance(customer.Transform.Position, doorway) >= Touching - 1e-3f);

        // The same customer must come in now, which shows that the wait left it with its way still
        // ahead.
        Player.Position = new Vector3(-1, 0, -3);
        Assert.True(_world.RunUntil(() => customer.TaragetNumber >= 1, 30f));
    }

    [Fact]
    public void CustomersInTheQueueKeepClearOfOneAnotherAndOfCratesLeftOnTheFloorOnTheirWay()
    {
        Player.Position = new Vector3(-7, 0, 4);
        var crates = new List<Transform>();
        // The crates' height of 0.3 has no effect on the measured distances, which leave out Y.
        foreach (var at in new[] { new Vector3(4.0f, 0.3f, -3.4f), new Vector3(2.5f, 0.3f, -2.0f), new Vector3(-4.0f, 0.3f, -3.0f) })
            crates.Add(Store.CrateSaveManager._CrateSaveManager!.FruitsCrateprefab[1]!.Instantiate(_engine, at, Quaternion.Identity).Transform);
        // Both start at the largest float, so the first measured distance replaces them.
        var (closestPair, closestCrate) = (float.MaxValue, float.MaxValue);

        Assert.True(_world.RunUntil(() =>
        {
            var customers = Customers();
            for (var i = 0; i < customers.Count; i++)
            {
                for (var j = i + 1; j < customers.Count; j++)
                    closestPair = MathF.Min(closestPair, FlatDistance(customers[i].Transform.Position, customers[j].Transform.Position));
                foreach (var crate in crates) closestCrate = MathF.Min(closestCrate, FlatDistance(customers[i].Transform.Position, crate.Position));
            }
            // Step 2 is where the last of four ends up, so this holds once the queue is full and
            // everyone has stopped.
            return customers.Count == 4 && customers.All(c => !c.agent.HasPath && c.TaragetNumber >= 2);
        }, 240f));

        Assert.True(closestPair >= Touching - 1e-3f, $"two customers came within {closestPair} m of one another");
        Assert.True(closestCrate >= CrateClearance, $"a customer walked within {closestCrate} m of a crate's middle");
    }

    [Fact]
    public void EachNextCustomerStepsUpOntoTheCounterSpotOnceThePaidOneHasWalkedOffAndNoneTouchAnotherOnTheWay()
    {
        Player.Position = new Vector3(4, 0, 0.35f);
        // Serves the customers in the player's place, so that the queue keeps moving for the whole
        // run.
        new SceneObject(_engine, "Cashier").AddComponent<GroceryStore.Bench.BenchCashier>();
        // No one here closes the interstitial the counted sale brings, which would hold the store still.
        remoteValues.instances!._CustomerCount = int.MaxValue;
        var counterSpot = _director.CashCounterPos[0]._TransformPostion.Position;
        var arrivals = new List<float>();
        // The last step seen for each customer, so that a change of step can be told from standing
        // on the same one.
        var steps = new Dictionary<AFPC_CustomerMovement, int>();
        var served = 0;
        var closest = (Gap: float.MaxValue, Pair: "");

        Assert.True(_world.RunUntil(() =>
        {
            var customers = Customers();
            for (var i = 0; i < customers.Count; i++)
                for (var j = i + 1; j < customers.Count; j++)
                {
                    var (a, b) = (customers[i], customers[j]);
                    // What is left between the two bodies' edges: middles 0.55 m apart with radii
                    // of 0.30 and 0.31 give -0.06, an overlap of 6 cm.
                    var gap = FlatDistance(a.Transform.Position, b.Transform.Position) - a.agent.Radius - b.agent.Radius;
                    if (gap < closest.Gap) closest = (gap, $"{a.Object.Name} at step {a.TaragetNumber} and {b.Object.Name} at step {b.TaragetNumber}");
                }
            foreach (var c in customers)
            {
                // A customer seen for the first time counts as coming from -1, so even step 0
                // registers as a change.
                var before = steps.GetValueOrDefault(c, -1);
                steps[c] = c.TaragetNumber;
                // Without this, a customer waiting on step 9 would be added again at each sample.
                if (before == c.TaragetNumber) continue;
                // Step 9 is taken on arriving at the counter spot, as the products go down; step 12 on being paid.
                if (c.TaragetNumber == 9) arrivals.Add(FlatDistance(c.Transform.Position, counterSpot));
                if (c.TaragetNumber == 12) served++;
            }
            // Six is more than the four spots hold, so customers who came in after the first queue
            // formed are covered too.
            return served >= 6;
        }, 600f), $"{served} served, {arrivals.Count} reached the counter");

        Assert.True(closest.Gap >= -1e-3f, $"{closest.Pair} came {-closest.Gap} m into each other");
        Assert.All(arrivals, d => Assert.True(d <= 0.1f, $"a customer put its products down {d} m from the counter spot"));
    }

    private List<AFPC_CustomerMovement> Customers() => OpenStore.Customers(_engine);

    /// <summary>
    /// Leaves out height: (0, 0, 0) and (0.3, 0.3, 0.4) are 0.5 apart.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
