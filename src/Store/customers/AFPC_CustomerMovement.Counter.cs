using System.Numerics;

namespace Store;

/// <summary>At the counter: the products and the bill, turning to the player with the cash, and leaving.</summary>
public partial class AFPC_CustomerMovement
{
    private const float ProductFlight = 0.5f;
    private const float ProductScatter = 0.1f;
    private const float TurnTime = 0.1f;

    /// <summary>
    /// A whole amount from the bill's whole part + 2 up to (not including) ten times it. Under a bill of 1 that
    /// range is empty, so the top is held at 10: such a bill is paid with 2 to 9, never less than the bill.
    /// </summary>
    public static int DrawCash(float bill, RandomSource random)
    {
        var whole = (int)bill;
        return random.Range(whole + 2, Math.Max(10 * whole, 10));
    }

    private void PutProductsOnCounter()
    {
        var director = Director;
        var drop = director.PlaecObjectAtCounter.Transform.Position;
        foreach (var product in boughtObj)
        {
            var rx = Engine.Random.Range(-ProductScatter, ProductScatter);
            var rz = Engine.Random.Range(-ProductScatter, ProductScatter);
            product.Transform.Position = PlacingStartPosition.Transform.Position;
            product.Show();
            product.Transform.SetParent(null);
            product.Transform.Move(new Vector3(drop.X + rx, drop.Y, drop.Z + rz), ProductFlight);
        }
        CustomerCash = DrawCash(BoughtItemprice, Engine.Random);
        director.boughtObj = boughtObj;
        GameConstant.ShowNumber(director.RecievedMoney, CustomerCash);
        GameConstant.ShowNumber(director.TotalMoney, BoughtItemprice);
        RequireChangeCash = GameConstant.LimitToSingleDecimal(CustomerCash - BoughtItemprice);
        GameConstant.ShowNumber(director.ChangeMoney, RequireChangeCash);
        DebugLog.Log($"Customer_Cash{GameConstant.FormatNumber(CustomerCash)}  ItemsPrice {GameConstant.FormatNumber(BoughtItemprice)} Require Change {GameConstant.FormatNumber(RequireChangeCash)}");
    }

    // Turning about the vertical only: the look point is at eye height, and the whole figure must stay upright.
    private void TurnToPlayer()
    {
        TaragetNumber = 10;
        Transform.LookAt(Director.CustomerLookingPostion.Transform.Position, TurnTime, yawOnly: true).OnComplete(_showCash);
    }

    private void ShowCash() => cash.Show();

    private void LeaveCounter()
    {
        GameConstant.FreeingSpace = false;
        DebugLog.Log("yuppsss");
        TaragetNumber = 12;
        Director.CashCounterPos[0].isOccupied = false;
        Director.Customer.Remove(Object);
        Director.LetGoOfCounterList(boughtObj);
    }
}
