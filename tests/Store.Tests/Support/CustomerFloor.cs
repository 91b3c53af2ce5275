using System.Numerics;

namespace Store.Tests;

/// <summary>
/// An open 20 m floor with the store's points laid out on it: a shelf at (−4, 0, 4), the four queue spots in a
/// line from (4, 0, −1) towards −Z, the counter drop point and the look point beyond spot 0, the entrance at
/// (−4, 0, −6) and the exit at (6, 0, −6). Customers are built from components as the templates are.
/// </summary>
public sealed class CustomerFloor
{
    public static readonly Vector3 ShelfAt = new(-4, 0, 4);
    public static readonly Vector3 EntranceAt = new(-4, 0, -6);
    public static readonly Vector3 ExitAt = new(6, 0, -6);
    public static readonly Vector3 DropAt = new(4, 1f, 0);
    public static readonly Vector3 LookAt = new(4, 1.2f, 1);

    public CustomerFloor(ComponentWorld? world = null)
    {
        World = world ?? new ComponentWorld();
        World.FinishTutorial();
        Shelf = World.AddShelf("1", slots: 6);
        Shelf.Transform.Position = ShelfAt;
        Director = World.AddDirector(Shelf);
        for (var i = 0; i < Director.CashCounterPos.Count; i++)
            Director.CashCounterPos[i]._TransformPostion.Position = new Vector3(4, 0, -1 - 0.9f * i);
        Director.PlaecObjectAtCounter.Transform.Position = DropAt;
        Director.CustomerLookingPostion.Transform.Position = LookAt;
        World.Engine.Navigation.Bake(new Vector3(-10, 0, -10), new Vector3(10, 3, 10));
    }

    public ComponentWorld World { get; }
    public GameManger Director { get; }
    public AFPC_ShelfScript Shelf { get; }
    public Engine Engine => World.Engine;

    public CashCounterPosition Spot(int index) => Director.CashCounterPos[index];

    /// <summary>Fills the first <paramref name="count"/> slots with product objects under a price tag.</summary>
    public void StockShelf(int count, string price = "2.5", AFPC_ShelfScript? shelf = null)
    {
        shelf ??= Shelf;
        for (var i = 0; i < count; i++)
            shelf.Shelf[i].currentObj = shelf.productPrefabs[(int)ProductType.Orange_1]!.InstantiateUnder(shelf.Shelf[i]._TransformPostion);
        ComponentWorld.Stock(shelf, ProductType.Orange_1, price, [.. Enumerable.Range(0, count)]);
    }

    /// <summary>A customer as the templates make one, its agent enabled as the spawner leaves it.</summary>
    public AFPC_CustomerMovement Customer(string name, Vector3 at, bool agentEnabled = true)
    {
        var root = World.Create(name);
        root.Transform.Position = at;
        var customer = Build(root);
        customer.agent.Enabled = agentEnabled;
        return customer;
    }

    /// <summary>The template the spawner copies: the customer with its agent still disabled.</summary>
    public Template Template(string name) => new(name, engine =>
    {
        var root = new SceneObject(engine, name);
        var customer = Build(root);
        customer.agent.Enabled = false;
        return root;
    });

    /// <summary>A customer placed on spot <paramref name="spot"/> at step <paramref name="step"/>, holding that spot, with its bill.</summary>
    public AFPC_CustomerMovement CustomerOnSpot(string name, int spot, int step, float bill = 0f, int products = 0)
    {
        var customer = Customer(name, Spot(spot)._TransformPostion.Position);
        customer.TaragetNumber = step;
        customer.BoughtItemprice = bill;
        for (var i = 0; i < products; i++)
        {
            var product = World.Create($"{name} product {i}");
            product.Hide();
            customer.boughtObj.Add(product);
        }
        Spot(spot).isOccupied = true;
        Director.Customer.Add(customer.Object);
        return customer;
    }

    private static AFPC_CustomerMovement Build(SceneObject root)
    {
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 2f;
        agent.StoppingDistance = 0.05f;
        var customer = root.AddComponent<AFPC_CustomerMovement>();
        customer.agent = agent;
        customer.animator = root.AddComponent<Animator>();
        customer.PlacingStartPosition = new SceneObject(root.Engine, "Hands", root.Transform);
        customer.PlacingStartPosition.Transform.LocalPosition = new Vector3(0, 1, 0.3f);
        customer.cash = new SceneObject(root.Engine, "Cash", root.Transform);
        return customer;
    }
}
