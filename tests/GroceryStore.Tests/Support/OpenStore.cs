using Store;

namespace GroceryStore.Tests.Support;

/// <summary>The saved state of an install past its tutorial with the store open and stocked shelves, as prefs set writes it.</summary>
public static class OpenStore
{
    public static readonly (string Key, string Type, string Value)[] Prefs =
    [
        ("IsTutorial", "int", "0"),
        ("ShopStatus", "int", "1"),
        ("ShelfSave1", "string", """{"productType":1,"productQuantity":6,"Price":"2.5"}"""),
        ("ShelfSave2", "string", """{"productType":2,"productQuantity":6,"Price":"1.5"}"""),
    ];

    public static void Seed(IPreferenceStore store)
    {
        foreach (var (key, type, value) in Prefs)
        {
            if (type == "int") store.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
            else store.SetString(key, value);
        }
    }

    /// <summary>The customers in the scene, oldest first.</summary>
    public static List<AFPC_CustomerMovement> Customers(Engine engine)
    {
        var customers = new List<AFPC_CustomerMovement>();
        engine.FindComponents(customers);
        return customers;
    }
}
