using System.Collections;
using System.Numerics;

namespace Store;

/// <summary>
/// Brings customers in: every 8 to 16 seconds of game time, while the store is open, a shelf is stocked and fewer
/// than four are inside, one customer of a randomly chosen kind appears at the entrance and goes to that shelf.
/// </summary>
public class CustomersManager : Component
{
    public const float ShortestWait = 8f;
    public const float LongestWait = 16f;
    public const int MostInside = 4;

    /// <summary>The spawner of the running scene; none once it is gone.</summary>
    public static CustomersManager? instance => Engine.Current.Slots.FindLiving<CustomersManager>();

    public GameManger gameManger = null!;
    public Transform CustomerSpawnPosition = null!;
    /// <summary>Where the checkout sends a paid customer.</summary>
    public Transform CustomerExitPostion = null!;
    /// <summary>The kinds of customer; each template's object carries an <see cref="AFPC_CustomerMovement"/>.</summary>
    public List<Template> CustomerRef = new();

    protected override void OnWake() => Engine.Slots.Set(this);

    protected override void OnStart() => StartRoutine(SpawnCycle());

    private IEnumerator SpawnCycle()
    {
        var cycleEnds = 0.0;
        // One wait for every cycle, so a cycle that sends nobody allocates nothing.
        var wait = new WaitUntil(() => Engine.Time.Time >= cycleEnds);
        while (true)
        {
            cycleEnds = Engine.Time.Time + Engine.Random.Range(ShortestWait, LongestWait);
            yield return wait;
            TrySendCustomer();
        }
    }

    private void TrySendCustomer()
    {
        // Asked every cycle, open or not: the question also clears shelves customers have emptied.
        var shelf = gameManger.ShouldSendCustomer();
        if (shelf is null || GameConstant.ShopStatus != 1 || gameManger.Customer.Count >= MostInside || CustomerRef.Count == 0) return;
        var template = CustomerRef[Engine.Random.Range(0, CustomerRef.Count)];
        var at = CustomerSpawnPosition.Position;
        var customer = template.Instantiate(Engine, at, Quaternion.Identity);
        customer.Transform.LocalPosition = at;
        var movement = customer.GetComponent<AFPC_CustomerMovement>()!;
        movement.agent.Enabled = true;
        gameManger.Customer.Add(customer);
        SoundBoard<SoundCue>.Play(Engine, SoundCue.Door);
        movement.SetTarget(gameManger.getTarget()!, shelf);
    }
}
