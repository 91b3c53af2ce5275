
namespace Store;

/// <summary>
/// A product's name as the player reads it. <see cref="GameConstant.EnumToString"/> keeps its own texts (a trailing
/// blank, "Wallnut Butter") for what reads them; the screens show the name trimmed and spelled right.
/// </summary>
public static class ProductNames
{
    public static string Shown(ProductType product) => product switch
    {
        ProductType.WalnutButter_4 => "Walnut Butter",
        _ => GameConstant.EnumToString(product).Trim(),
    };
}
