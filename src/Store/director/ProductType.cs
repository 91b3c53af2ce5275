namespace Store;

/// <summary>
/// The products sold in the store. The value indexes the template lists (entry 0 stands for
/// <see cref="None"/>) and the member name forms the price key, so neither may change.
/// </summary>
public enum ProductType
{
    None = 0,
    Orange_1 = 1,
    Kiwi_2 = 2,
    Guava_3 = 3,
    WalnutButter_4 = 4,
    // Opened by licences as the store grows; see ProductCatalog.
    Cereal_5 = 5,
    Jam_6 = 6,
    Honey_7 = 7,
    Cola_8 = 8,
    OrangeJuice_9 = 9,
    Banana_10 = 10,
    Mango_11 = 11,
}
