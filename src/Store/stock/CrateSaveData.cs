namespace Store;

/// <summary>The saved record of one crate: {"type":1,"numberOfFruit":12}. Member names and order are the saved format.</summary>
public class CrateSaveData
{
    public ProductType type;
    /// <summary>Products left in the crate.</summary>
    public int numberOfFruit;
}
