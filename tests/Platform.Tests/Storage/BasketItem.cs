/*
 * Compares by name and count, so lists of items can be compared.
 */
namespace Platform.Tests.Storage;

public sealed record BasketItem
{
    public string name = "";
    public int count;
}
