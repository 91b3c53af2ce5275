/*
 * Supplies the enum-typed field of PriceTag; with no explicit values, the members number 0 to 2 in
 * declared order.
 */
namespace Platform.Tests.Storage;

public enum ProductKind
{
    Vegetable,
    Fruit,
    Dairy,
}
