namespace GroceryStore.Scenes.Customers;

/// <summary>What a customer wears on its head.</summary>
public enum HeadWear
{
    Hair,
    Cap,
}
