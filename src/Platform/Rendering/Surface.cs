namespace Platform.Rendering;

/// <summary>
/// What a shape is made of, beyond its colour: the window gives each its own pattern (made at start-up, never
/// loaded) and sheen, tinted by the shape's colour.
/// </summary>
public enum Surface
{
    /// <summary>Smooth and even: screens, plastic, skin.</summary>
    Plain,
    /// <summary>Square floor tiles with grout between them.</summary>
    FloorTiles,
    /// <summary>Painted plaster: walls and ceiling.</summary>
    Paint,
    /// <summary>Brushed sheet metal, a little shiny: shelving, posts, frames.</summary>
    Metal,
    /// <summary>Planks with grain: crates, racks.</summary>
    Wood,
    /// <summary>A fruit's skin: pores, mottled colour and a soft highlight.</summary>
    FruitPeel,
    /// <summary>A printed label: bands and lettering round a jar or a can.</summary>
    PrintedLabel,
    /// <summary>Woven cloth: clothes, mats.</summary>
    Fabric,
    /// <summary>Gives off its own light and takes none: lamp panels.</summary>
    Glow,
}
