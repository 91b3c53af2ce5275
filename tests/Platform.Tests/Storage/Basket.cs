namespace Platform.Storage;

public sealed record Basket
{
    public List<BasketItem> items = [];
}
