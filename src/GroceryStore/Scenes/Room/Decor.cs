using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>What makes the room read as a shop: aisle signs, baskets, plants and door mats.</summary>
public static class Decor
{
    public static void Build(Engine engine)
    {
        // Over the shelves, each naming what its kind of shelf holds.
        AisleSign(engine, "FRESH FRUIT", new Vector3(-3.7f, 2.45f, 1.2f));
        AisleSign(engine, "FRESH FRUIT", new Vector3(-2.2f, 2.55f, 4.4f));
        AisleSign(engine, "BREAKFAST", new Vector3(1.2f, 2.55f, 5.0f));
        AisleSign(engine, "BREAKFAST", new Vector3(-5.2f, 2.55f, 4.4f));
        Baskets(engine, new Vector3(-7.2f, 0, -5.2f));
        Plant(engine, new Vector3(-7.3f, 0, -3.4f));
        Plant(engine, new Vector3(-3.9f, 0, -6.6f));
        Plant(engine, new Vector3(5.1f, 0, -6.6f));
        Props.Box(engine, "Door mat", new Vector3((StoreShell.EntranceLeft + StoreShell.EntranceRight) / 2, 0.005f, -5.3f), new Vector3(2.0f, 0.01f, 1.2f), new Rgba(70, 60, 55))
            .Made(Surface.Fabric);
        Props.Box(engine, "Door mat", new Vector3((StoreShell.ExitLeft + StoreShell.ExitRight) / 2, 0.005f, -5.3f), new Vector3(1.8f, 0.01f, 1.2f), new Rgba(70, 60, 55))
            .Made(Surface.Fabric);
    }

    private static void AisleSign(Engine engine, string word, Vector3 at)
    {
        Props.Box(engine, "Sign wire", at + new Vector3(0, 0.3f, 0), new Vector3(0.01f, 0.4f, 0.01f), Palette.Metal).Made(Surface.Metal);
        Props.Text(engine, word + " sign", at, word, 0.22f, Rgba.White, Palette.WallBand);
    }

    private static void Baskets(Engine engine, Vector3 at)
    {
        var stack = Props.Point(engine, "Baskets", at);
        for (var i = 0; i < 4; i++)
            Props.Box(engine, "Basket", new Vector3(0, 0.12f + i * 0.09f, 0), new Vector3(0.5f, 0.08f, 0.35f), new Rgba(200, 40, 50), stack.Transform).Made(Surface.Fabric);
        Props.Shadow(stack, new Vector2(0.65f, 0.5f), strength: 0.5f);
        Props.Text(engine, "Basket label", at + new Vector3(0, 0.62f, 0), "BASKETS", 0.12f, Rgba.White, new Rgba(200, 40, 50));
    }

    private static void Plant(Engine engine, Vector3 at)
    {
        var pot = Props.SolidBox(engine, "Plant pot", at + new Vector3(0, 0.2f, 0), new Vector3(0.4f, 0.4f, 0.4f), new Rgba(150, 90, 60));
        Props.Shadow(pot, new Vector2(0.6f, 0.6f), -0.2f, round: true, strength: 0.5f);
        Props.Shape(engine, "Plant leaves", ShapeKind.Sphere, at + new Vector3(0, 0.75f, 0), new Vector3(0.6f, 0.8f, 0.6f), new Rgba(60, 140, 60)).Made(Surface.FruitPeel);
    }
}
