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
}
