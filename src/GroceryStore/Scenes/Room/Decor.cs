/*
 * Places the shop's decoration at fixed spots in the room: Build runs once through a list of
 * positions and hands each to a small helper that assembles one sign, basket stack, plant or
 * poster from Props pieces. No state is kept and nothing is returned, so a second call would add a
 * second set. Of these pieces, only the plant pots get a collider; the rest blocks nobody.
 */
using System.Numerics;

namespace GroceryStore.Scenes.Room;

/// <summary>What makes the room read as a shop: aisle signs, baskets, plants, door mats and posters.</summary>
public static class Decor
{
    public static void Build(Engine engine)
    {
        // Over the shelves, each naming what its kind of shelf holds.
        AisleSign(engine, "FRESH FRUIT", new Vector3(-3.7f, 2.45f, 1.2f));
        AisleSign(engine, "FRESH FRUIT", new Vector3(-2.2f, 2.55f, 4.4f));
        AisleSign(engine, "BREAKFAST", new Vector3(1.2f, 2.55f, 5.0f));
        AisleSign(engine, "BREAKFAST", new Vector3(-5.2f, 2.55f, 4.4f));
        // Baskets and plants take a point on the floor and add their own heights, so y stays 0; an
        // aisle sign's point is the height of its lettering.
        Baskets(engine, new Vector3(-7.2f, 0, -5.2f));
        Plant(engine, new Vector3(-7.3f, 0, -3.4f));
        Plant(engine, new Vector3(-3.9f, 0, -6.6f));
        Plant(engine, new Vector3(5.1f, 0, -6.6f));
        // Centred on the entrance in x, so it follows the doorway's edges, while z is fixed. At
        // 0.01 thick and centred at 0.005, it spans heights 0 to 0.01.
        Props.Box(engine, "Door mat", new Vector3((StoreShell.EntranceLeft + StoreShell.EntranceRight) / 2, 0.005f, -5.3f), new Vector3(2.0f, 0.01f, 1.2f), new Rgba(70, 60, 55))
            .Made(Surface.Fabric);
        Props.Box(engine, "Door mat", new Vector3((StoreShell.ExitLeft + StoreShell.ExitRight) / 2, 0.005f, -5.3f), new Vector3(1.8f, 0.01f, 1.2f), new Rgba(70, 60, 55))
            .Made(Surface.Fabric);
        Baskets(engine, new Vector3(7.55f, 0, -3.6f));
        var inside = StoreShell.HalfWidth - 0.12f;
        Poster(engine, new Vector3(3.6f, 1.65f, StoreShell.HalfDepth - 0.12f), -Vector3.UnitZ, "FRESH EVERY DAY", "fruit from the farm", new Rgba(230, 120, 30));
        Poster(engine, new Vector3(inside, 1.65f, -0.6f), -Vector3.UnitX, "BREAKFAST DEALS", "jars and spreads", new Rgba(40, 110, 190));
        Poster(engine, new Vector3(-inside, 1.65f, 2.6f), Vector3.UnitX, "THANK YOU", "for shopping local", Palette.WallBand);
    }

    /// <summary>A framed poster on a wall, facing <paramref name="facing"/>: a bold line over a smaller one.</summary>
    private static void Poster(Engine engine, Vector3 at, Vector3 facing, string title, string line, Rgba colour)
    {
        var poster = Props.Point(engine, "Poster", at);
        // Turning the parent turns all the pieces below, so one layout in local space serves every
        // wall.
        poster.Transform.Forward = facing;
        var t = poster.Transform;
        Props.Box(engine, "Poster frame", Vector3.Zero, new Vector3(1.1f, 0.75f, 0.03f), Palette.FloorTrim, t).Made(Surface.Wood);
        var face = Props.Box(engine, "Poster face", new Vector3(0, 0, 0.01f), new Vector3(1.0f, 0.65f, 0.02f), colour, t).Made(Surface.Paint);
        // Fronts step outwards in local Z so that no two coincide: frame 0.015, face 0.020, band
        // 0.022.
        Props.Box(engine, "Poster band", new Vector3(0, -0.18f, 0.012f), new Vector3(1.0f, 0.16f, 0.02f), Palette.Ceiling, t).Made(Surface.Paint);
        // Placed from the face's centre: half its thickness is 0.01, so 0.011 puts the title 0.001
        // in front.
        Props.Text(engine, "Poster title", new Vector3(0, 0.1f, 0.011f), title, 0.1f, Rgba.White, Rgba.Clear, face.Transform).Flat = true;
        Props.Text(engine, "Poster line", new Vector3(0, -0.19f, 0.011f), line, 0.06f, colour, Rgba.Clear, face.Transform).Flat = true;
    }

    private static void AisleSign(Engine engine, string word, Vector3 at)
    {
        // Spans 0.1 to 0.5 above the sign's point: 2.65 to 3.05 for a sign at 2.55.
        Props.Box(engine, "Sign wire", at + new Vector3(0, 0.3f, 0), new Vector3(0.01f, 0.4f, 0.01f), Palette.Metal).Made(Surface.Metal);
        Props.Text(engine, word + " sign", at, word, 0.22f, Rgba.White, Palette.WallBand);
    }

/// <summary>What makes the room read as a shop: aisle signs, baskets, plants, door mats and posters.</summary>
    private static void Baskets(Engine engine, Vector3 at)
    {
        var stack = Props.Point(engine, "Baskets", at);
        // A step of 0.09 for baskets 0.08 high leaves a 0.01 gap between them; the top one ends at
        // 0.43, below the label at 0.62.
        for (var i = 0; i < 4; i++)
            Props.Box(engine, "Basket", new Vector3(0, 0.12f + i * 0.09f, 0), new Vector3(0.5f, 0.08f, 0.35f), new Rgba(200, 40, 50), stack.Transform).Made(Surface.Fabric);
        Props.Shadow(stack, new Vector2(0.65f, 0.5f), strength: 0.5f);
        Props.Text(engine, "Basket label", at + new Vector3(0, 0.62f, 0), "BASKETS", 0.12f, Rgba.White, new Rgba(200, 40, 50));
    }

    private static void Plant(Engine engine, Vector3 at)
    {
        var pot = Props.SolidBox(engine, "Plant pot", at + new Vector3(0, 0.2f, 0), new Vector3(0.4f, 0.4f, 0.4f), new Rgba(150, 90, 60));
        // The pot's origin is its centre, 0.2 above the floor, so the shadow goes down by that
        // much.
        Props.Shadow(pot, new Vector2(0.6f, 0.6f), -0.2f, round: true, strength: 0.5f);
        // Reaches from 0.35 to 1.15, sinking 0.05 into the pot so no gap shows.
        Props.Shape(engine, "Plant leaves", ShapeKind.Sphere, at + new Vector3(0, 0.75f, 0), new Vector3(0.6f, 0.8f, 0.6f), new Rgba(60, 140, 60)).Made(Surface.FruitPeel);
    }
}
