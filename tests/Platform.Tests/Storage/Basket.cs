/*
 * Test data for a list inside a record, whose equality compares the list by reference.
 */
namespace Platform.Tests.Storage;

public sealed record Basket
{
    public List<BasketItem> items = [];
}
