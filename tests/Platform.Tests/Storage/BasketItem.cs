namespace Platform.Storage;

public sealed record BasketItem
{
    public string name = "";
    public int count;
}
