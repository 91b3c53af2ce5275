
/*
 * Turns fixed looks into the templates that CustomerSetup hands to the spawner. Each template's
 * factory builds a figure from its look with CustomerFigure, then adds the remark bubble to that
 * figure's root. A look missing from the array reaches no template.
 */
namespace GroceryStore.Scenes.Customers;

/// <summary>The customer templates: six kinds of shopper of different build, dress and pace.</summary>
public static class CustomerTemplates
{
    public static readonly CustomerLook Green = new("Shopper in green", new Rgba(238, 198, 160), new Rgba(60, 150, 95),
        new Rgba(45, 60, 100), new Rgba(95, 60, 35), HeadWear.ShortHair, 1f, 1.5f) { ShortSleeves = true, Cut = ClothesCut.Shirt };

    /// <summary>
    /// The hair colour paints the cap too, and at 0.8 strength the eyebrows: (32, 64, 136).
    /// </summary>
    public static readonly CustomerLook Orange = new("Shopper in orange", new Rgba(170, 120, 85), new Rgba(235, 125, 40),
        new Rgba(85, 85, 92), new Rgba(40, 80, 170), HeadWear.Cap, 0.95f, 1.3f) { Girth = 1.12f, Cut = ClothesCut.Hoodie };

    /// <summary>
    /// Top and legs share one colour, so the skirt reads as a dress.
    /// </summary>
    public static readonly CustomerLook Red = new("Shopper in red", new Rgba(225, 180, 145), new Rgba(190, 45, 55),
        new Rgba(190, 45, 55), new Rgba(30, 24, 22), HeadWear.LongHair, 0.93f, 1.5f) { Girth = 0.9f, Skirt = true, Shoes = new(120, 30, 40) };

    /// <summary>
    /// Widest of the six: Reach gives (0.2714 + 0.0516) * 1.04 = 0.336, rounded up to 0.34 m. Bald
    /// still needs a hair colour, for the eyebrows.
    /// </summary>
    public static readonly CustomerLook Navy = new("Shopper in navy", new Rgba(110, 72, 50), new Rgba(40, 55, 95),
        new Rgba(180, 160, 120), new Rgba(20, 20, 20), HeadWear.Bald, 1.04f, 1.3f) { Girth = 1.18f, Cut = ClothesCut.Jacket, Under = new(235, 238, 245) };

    public static readonly CustomerLook Yellow = new("Shopper in yellow", new Rgba(245, 210, 180), new Rgba(245, 200, 60),
        new Rgba(70, 100, 160), new Rgba(215, 175, 90), HeadWear.LongHair, 0.9f, 1.5f) { Girth = 0.85f, ShortSleeves = true, Skirt = true };

    public static readonly CustomerLook Grey = new("Shopper in grey", new Rgba(232, 190, 160), new Rgba(120, 122, 128),
        new Rgba(35, 35, 40), new Rgba(200, 200, 205), HeadWear.ShortHair, 0.97f, 1.3f)
    { Girth = 1.05f, Shoes = new(80, 50, 35), Cut = ClothesCut.Jacket, Under = new(120, 160, 210) };

    /// <summary>
    /// Static initialisers run in textual order: above the looks, this array would hold nulls.
    /// </summary>
    private static readonly CustomerLook[] Looks = [Green, Orange, Red, Navy, Yellow, Grey];

    public static IReadOnlyList<Template> All { get; } =
        Looks.Select(look => new Template(look.Name, engine => RemarkBubble.Add(CustomerFigure.Build(engine, look), look))).ToArray();
}
