namespace GroceryStore.Scenes.Customers;

/// <summary>How a customer's top is cut: what it shows beyond the plain body of it.</summary>
public enum ClothesCut
{
    /// <summary>A plain top, tee or jumper.</summary>
    Tee,
    /// <summary>A collared shirt with its button strip down the front.</summary>
    Shirt,
    /// <summary>An open jacket over a shirt, with pockets.</summary>
    Jacket,
    /// <summary>A hood lying behind the neck and a pocket across the front.</summary>
    Hoodie,
}
