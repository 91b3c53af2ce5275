/*
 * Defines the change drawer's ten denominations as shared templates, each a name with a function
 * that builds the prop for a given engine. Note and Coin make those functions from a value, a
 * colour and, for coins, a diameter. CheckoutSetup assigns the results to the drawer's fields.
 */
using System.Numerics;
using GroceryStore.Scenes.Room;

namespace GroceryStore.Scenes.Checkout;

/// <summary>
/// The notes and coins of the change drawer: notes are flat bills tinted by value, coins discs drawn a little larger
/// than life so they read from behind the counter.
/// </summary>
public static class CashTemplates
{
    private static readonly Vector3 NoteSize = new(0.16f, 0.004f, 0.07f);
    /// <summary>
    /// The metals must stay above the coins: static fields initialise in textual order, and Coin
    /// receives its colour at that moment.
    /// </summary>
    private static readonly Rgba Gold = new(222, 184, 70);
    private static readonly Rgba Silver = new(196, 200, 206);
    private static readonly Rgba Copper = new(184, 110, 64);

    public static readonly Template Note50 = Note("50", new Rgba(214, 120, 70));
    public static readonly Template Note25 = Note("25", new Rgba(170, 110, 190));
    public static readonly Template Note10 = Note("10", new Rgba(90, 150, 210));
    public static readonly Template Note5 = Note("5", new Rgba(120, 190, 110));
    public static readonly Template Note1 = Note("1", new Rgba(160, 200, 140));
    public static readonly Template Cent50 = Coin("50", 0.064f, Gold);
    public static readonly Template Cent25 = Coin("25", 0.058f, Silver);
    /// <summary>
    /// Size does not follow value: at 0.046 this is smaller than the 5-cent coin at 0.052.
    /// </summary>
    public static readonly Template Cent10 = Coin("10", 0.046f, Silver);
    public static readonly Template Cent5 = Coin("5", 0.052f, Copper);
    public static readonly Template Cent1 = Coin("1", 0.040f, Copper);

    private static Template Note(string value, Rgba tint) => new(value + " note", engine =>
    {
        var note = Props.Shape(engine, value + " note", ShapeKind.Box, Vector3.Zero, NoteSize, tint);
        // Parented to the note so both move together, and raised 0.001 so the two top faces do not
        // coincide.
        Props.Shape(engine, value + " note band", ShapeKind.Box, new Vector3(0, 0.001f, 0), NoteSize with { X = 0.03f }, Rgba.White, note.Transform);
        return note;
    });

    private static Template Coin(string value, float diameter, Rgba metal) => new(value + " cent coin", engine =>
        Props.Shape(engine, value + " cent coin", ShapeKind.Cylinder, Vector3.Zero, new Vector3(diameter, 0.008f, diameter), metal));
}
