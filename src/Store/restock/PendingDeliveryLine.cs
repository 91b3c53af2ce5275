namespace Store;

/// <summary>The saved record of one bought line still to be delivered.</summary>
public class PendingDeliveryLine
{
    public ProductType type;
    public int ProductCount;
    public int DeliveryTime;
}
