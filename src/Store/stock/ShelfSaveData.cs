namespace Store;

/// <summary>
/// The saved record of one shelf. Member names, their order and the enum-as-number form are the saved
/// format: {"productType":1,"productQuantity":3,"Price":"2.5"}.
/// </summary>
public class ShelfSaveData
{
    public ProductType productType;
    public int productQuantity;
    /// <summary>The price tag's text; empty when the shelf was empty.</summary>
    public string Price = "";
}
