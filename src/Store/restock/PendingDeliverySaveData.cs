namespace Store;

/// <summary>The saved record of the delivery queue, first line first.</summary>
public class PendingDeliverySaveData
{
    public List<PendingDeliveryLine> lines = new();
}
