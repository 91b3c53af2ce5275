
namespace GroceryStore.Scenes.Customers;

/// <summary>The customer templates: two kinds of shopper that look and walk differently.</summary>
public static class CustomerTemplates
{
    public static readonly CustomerLook Green = new("Shopper in green", new Rgba(238, 198, 160), new Rgba(60, 150, 95),
        new Rgba(45, 60, 100), new Rgba(95, 60, 35), HeadWear.Hair, 1f, 1.5f);

    public static readonly CustomerLook Orange = new("Shopper in orange", new Rgba(170, 120, 85), new Rgba(235, 125, 40),
        new Rgba(85, 85, 92), new Rgba(40, 80, 170), HeadWear.Cap, 0.92f, 1.3f);

    public static IReadOnlyList<Template> All { get; } =
    [
        new(Green.Name, engine => CustomerFigure.Build(engine, Green)),
        new(Orange.Name, engine => CustomerFigure.Build(engine, Orange)),
    ];
}
