
/*
 * Holds the named colours that the room's builders pass to Props for shapes, lettering and
 * backgrounds. Several pieces share an entry, so changing one recolours every piece that names it.
 */
namespace GroceryStore.Scenes.Room;

/// <summary>The store's colours, kept together so the room reads as one place.</summary>
public static class Palette
{
    public static readonly Rgba Floor = new(196, 190, 178);
    public static readonly Rgba FloorTrim = new(150, 140, 128);
    /// <summary>
    /// Also colours the closure across the back room's doorway, which has to pass for wall.
    /// </summary>
    public static readonly Rgba Wall = new(238, 232, 218);
    /// <summary>
    /// Backs the white lettering of the aisle signs and the order terminal's label, so it must stay
    /// dark enough to read against.
    /// </summary>
    public static readonly Rgba WallBand = new(58, 128, 84);
    public static readonly Rgba Ceiling = new(250, 250, 248);
    /// <summary>
    /// The fourth value is alpha: 110 of 255 is about 43% opaque.
    /// </summary>
    public static readonly Rgba Glass = new(160, 200, 220, 110);
    public static readonly Rgba Pavement = new(150, 152, 150);
    public static readonly Rgba Grass = new(110, 160, 90);
    public static readonly Rgba Wood = new(170, 120, 72);
    public static readonly Rgba DarkWood = new(120, 82, 48);
    public static readonly Rgba Metal = new(170, 176, 184);
    public static readonly Rgba ShelfWhite = new(232, 236, 240);
    public static readonly Rgba Counter = new(64, 96, 140);
    public static readonly Rgba CounterTop = new(222, 222, 214);
    public static readonly Rgba Drawer = new(52, 58, 66);
    public static readonly Rgba Screen = new(24, 40, 64);
    public static readonly Rgba TagPaper = new(255, 250, 210);
    public static readonly Rgba Ink = new(30, 30, 30);
    public static readonly Rgba TagBand = new(190, 40, 40);
    public static readonly Rgba OpenGreen = new(40, 170, 80);
    public static readonly Rgba ClosedRed = new(200, 50, 45);
    public static readonly Rgba Marker = new(255, 200, 0);
    public static readonly Rgba Crate = new(196, 150, 96);
    public static readonly Rgba TrayCloth = new(70, 120, 70);
    public static readonly Rgba ShelfLip = new(200, 206, 214);
    public static readonly Rgba TerminalScreen = new(70, 140, 200);
}
