namespace GroceryStore.Scenes.Customers;

/// <summary>What a customer has on its head.</summary>
public enum HeadWear
{
    ShortHair,
    LongHair,
    Cap,
    Bald,
}
