
namespace Store;

/// <summary>One of the queue spots at the cash counter.</summary>
public class CashCounterPosition
{
    /// <summary>Where a customer stands on this spot.</summary>
    public Transform _TransformPostion = null!;
    public Transform LookAtPostion = null!;
    /// <summary>Held by a customer from reserving the spot until it moves on or leaves the counter.</summary>
    public bool isOccupied;
}
