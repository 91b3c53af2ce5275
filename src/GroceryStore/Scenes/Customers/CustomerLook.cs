
namespace GroceryStore.Scenes.Customers;

/// <summary>What tells one kind of customer from another: colours, what it wears on its head, its size and pace.</summary>
public sealed record CustomerLook(string Name, Rgba Skin, Rgba Top, Rgba Legs, Rgba Head, HeadWear HeadWear, float Scale, float Speed);
