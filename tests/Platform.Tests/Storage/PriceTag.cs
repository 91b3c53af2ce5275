namespace Platform.Tests.Storage;

/// <summary>Field names mix cases on purpose: they must come out exactly as declared.</summary>
public sealed record PriceTag
{
    public ProductKind productType;
    public int productQuantity;
    public string Price = "";
}
