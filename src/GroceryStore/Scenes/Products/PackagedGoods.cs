/*
 * Builds four product models out of primitive shapes. ProductTemplates.All holds these methods as
 * its factories, and each call makes a new object tree. A method first gets its root from
 * ProductTemplates.Root, which adds the trigger collider, the ProductsMove component and the
 * shadow, then hangs the visible parts on the root's transform. Parts are placed in metres upward
 * from y = 0, where the product stands. The methods keep no state between calls.
 */
using System.Numerics;
using GroceryStore.Scenes.Room;

namespace GroceryStore.Scenes.Products;

/// <summary>The looks of the products the licences open that are not jars or round fruit: a box, a bottle, a carton, bananas.</summary>
internal static class PackagedGoods
{
    public static SceneObject Cereal(Engine engine)
    {
        // Sizes the box, the collider's centre height and the shadow; the band and bowl below have
        // their own numbers and must be moved by hand if this changes.
        var size = new Vector3(0.19f, 0.27f, 0.07f);
        var root = ProductTemplates.Root(engine, "Cereal", size.Y / 2, 0.12f, size);
        var t = root.Transform;
        Props.Box(engine, "Cereal box", new Vector3(0, size.Y / 2, 0), size, new Rgba(235, 190, 40), t).Made(Surface.PrintedLabel);
        // The front's printed bowl and brand band, which tell the box apart from across the aisle.
        Props.Box(engine, "Cereal band", new Vector3(0, 0.21f, -0.036f), new Vector3(0.19f, 0.05f, 0.004f), new Rgba(200, 40, 40), t).Made(Surface.PrintedLabel);
        // The front is the -Z side, its face at z = -0.035. Centred at -0.036 and 0.006 deep, the
        // flattened sphere reaches -0.039, so it stands 4 mm proud of the cardboard.
        Props.Shape(engine, "Cereal bowl", ShapeKind.Sphere, new Vector3(0, 0.1f, -0.036f), new Vector3(0.1f, 0.07f, 0.006f), Rgba.White, t).Made(Surface.PrintedLabel);
        return root;
    }

    public static SceneObject Cola(Engine engine)
    {
        // Only the root reads this: the collider is centred at 0.12 and the shadow is 1.5 times
        // the footprint. The parts stack separately: body to 0.17, neck to 0.23, cap to about
        // 0.24.
        var size = new Vector3(0.065f, 0.24f, 0.065f);
        var root = ProductTemplates.Root(engine, "Cola", size.Y / 2, 0.07f, size);
        var t = root.Transform;
        Props.Shape(engine, "Bottle", ShapeKind.Cylinder, new Vector3(0, 0.085f, 0), new Vector3(0.065f, 0.17f, 0.065f), new Rgba(60, 25, 15), t);
        Props.Shape(engine, "Bottle label", ShapeKind.Cylinder, new Vector3(0, 0.09f, 0), new Vector3(0.068f, 0.06f, 0.068f), new Rgba(210, 30, 35), t)
            .Made(Surface.PrintedLabel);
        Props.Shape(engine, "Bottle neck", ShapeKind.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.03f, 0.06f, 0.03f), new Rgba(60, 25, 15), t);
        Props.Shape(engine, "Bottle cap", ShapeKind.Cylinder, new Vector3(0, 0.235f, 0), new Vector3(0.032f, 0.012f, 0.032f), new Rgba(210, 30, 35), t)
            .Made(Surface.Metal);
        return root;
    }

    public static SceneObject JuiceCarton(Engine engine)
    {
        var size = new Vector3(0.075f, 0.24f, 0.075f);
        var root = ProductTemplates.Root(engine, "Orange juice", size.Y / 2, 0.08f, size);
        var t = root.Transform;
        Props.Box(engine, "Carton", new Vector3(0, 0.1f, 0), new Vector3(0.075f, 0.2f, 0.075f), new Rgba(250, 245, 235), t).Made(Surface.PrintedLabel);
        // 2 mm wider than the carton, so the print stands 1 mm outside each side instead of
        // sharing its faces.
        Props.Box(engine, "Carton print", new Vector3(0, 0.09f, 0), new Vector3(0.077f, 0.09f, 0.077f), new Rgba(245, 140, 20), t).Made(Surface.PrintedLabel);
        Props.Box(engine, "Carton gable", new Vector3(0, 0.215f, 0), new Vector3(0.075f, 0.03f, 0.02f), new Rgba(250, 245, 235), t);
        Props.Shape(engine, "Carton cap", ShapeKind.Cylinder, new Vector3(0.02f, 0.235f, 0), new Vector3(0.025f, 0.012f, 0.025f), new Rgba(40, 140, 60), t);
        return root;
    }

    /// <summary>A hand of three bananas lying side by side, their stalks joined.</summary>
    public static SceneObject Bananas(Engine engine)
    {
        var size = new Vector3(0.12f, 0.05f, 0.19f);
        var root = ProductTemplates.Root(engine, "Banana", size.Y / 2, 0.1f, size);
        var t = root.Transform;
        // The spacing equals a banana's 0.035 width, so neighbours just touch.
        foreach (var x in new[] { -0.035f, 0f, 0.035f })
        {
            var banana = Props.Shape(engine, "Banana", ShapeKind.Capsule, new Vector3(x, 0.02f, 0), new Vector3(0.035f, 0.19f, 0.035f), new Rgba(245, 210, 50), t)
                .Made(Surface.FruitPeel);
            // The capsule's length runs along Y; a quarter turn about X lays it along Z.
            banana.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        }
        // Starts at z = 0.085, inside the middle banana's end at 0.095, so no gap shows.
        Props.Shape(engine, "Banana stalk", ShapeKind.Cylinder, new Vector3(0, 0.02f, 0.1f), new Vector3(0.02f, 0.02f, 0.03f), new Rgba(90, 110, 40), t);
        return root;
    }
}
