namespace Store;

/// <summary>
/// One customer. Its whole walk is the step <see cref="TaragetNumber"/>: it takes its products at the shelf,
/// queues over the counter's four spots from the rear one to the front, puts its products on the counter, turns
/// to the player with its cash, and walks out once paid. The checkout moves it on through the counter list and
/// the store's two flags.
/// </summary>
public partial class AFPC_CustomerMovement : Component
{
    /// <summary>Disabled in the template; the spawner enables it.</summary>
    public NavAgent agent = null!;
    public Animator animator = null!;
    public int TaragetNumber;
    /// <summary>The products carried; once on the counter this same list is the director's counter list.</summary>
    public List<SceneObject> boughtObj = new();
    /// <summary>The bill: the sum of the tag prices of the products taken.</summary>
    public float BoughtItemprice;
    public int BoughtItemsCount = 1;
    public float radius = 0.0001f;
    /// <summary>The hands, from which the products fly onto the counter.</summary>
    public SceneObject PlacingStartPosition = null!;
    /// <summary>The cash held out to the player; hidden until the customer turns to pay.</summary>
    public SceneObject cash = null!;
    public float CustomerCash;
    public float RequireChangeCash;
    private CashCounterPosition? _cashCounterpos;
    private GameManger? _director;
    // Made with the customer, not at its first turn to pay: a reused copy must not allocate on any step.
    private readonly Action _showCash;

    public AFPC_CustomerMovement() => _showCash = ShowCash;

    // Looked up once: the customer lives and dies inside the one store scene of its director.
    private GameManger Director => _director ??= GameManger.Instance!;

    /// <summary>
    /// Takes products from <paramref name="shelf"/> at once, then walks to <paramref name="target"/>. Once the store has
    /// grown (a licence held), a shopper takes nothing from a shelf priced well above the market and leaves after a look
    /// at it, and one who wants two products may take the second from another shelf.
    /// </summary>
    public void SetTarget(Transform target, AFPC_ShelfScript shelf)
    {
        if (!StoreMarket.IsActive) GetGrocery(shelf);
        else if (StoreMarket.IsTooExpensive(shelf)) PassOver(shelf);
        else ShopAround(shelf);
        SetTarget(target);
    }

    public void SetTarget(Transform target) => agent.SetDestination(target.Position);

    public void SetTarget(CashCounterPosition spot) => SetTarget(spot._TransformPostion);

    /// <summary>
    /// Takes one or two products from the first occupied slots, adding the tag price of each to the bill. The
    /// products stay on the shelf, in sight, until the customer has reached it and joined the queue.
    /// </summary>
    public void GetGrocery(AFPC_ShelfScript shelf)
    {
        BoughtItemsCount = Engine.Random.Range(1, 3);
        TakeFrom(shelf, BoughtItemsCount);
    }

    /// <summary>Takes products from the first occupied slots until the customer holds <paramref name="upTo"/>, then saves the shelf.</summary>
    private void TakeFrom(AFPC_ShelfScript shelf, int upTo)
    {
        foreach (var slot in shelf.Shelf)
        {
            if (!slot.isOccupied || slot.currentObj is null) continue;
            boughtObj.Add(slot.currentObj);
            slot.currentObj = null;
            slot.isOccupied = false;
            BoughtItemprice += StoreMarket.TagPrice(shelf);
            if (boughtObj.Count < upTo) continue;
            // A shelf that runs out first keeps its product and tag; the spawner's next cycle clears it.
            if (shelf.HasProducts) shelf.IsShelfEmpty = false;
            else shelf.ShowEmpty();
            break;
        }
        shelf.Save();
    }

    protected override void OnStart() => cash.Hide();

    /// <summary>A reused customer starts over as a new one: no step, no products, no bill, its cash put away.</summary>
    protected override void OnReused()
    {
        TaragetNumber = 0;
        boughtObj.Clear();
        BoughtItemprice = 0;
        BoughtItemsCount = 1;
        CustomerCash = 0;
        RequireChangeCash = 0;
        _cashCounterpos = null;
        _pendingSpot = null;
        _loggedSpeed = float.NaN;
        _passingOver = null;
        cash.Hide();
    }

    protected override void OnFrame()
    {
        if (agent is null || !agent.IsLive) return;
        Advance();
        Animate();
        FinishStep();
    }

    private bool HasArrived => agent.RemainingDistance <= agent.StoppingDistance;

    /// <summary>At most one step a frame.</summary>
    private void Advance()
    {
        // A shopper passing goods over has only the walk up to them left, then the way out.
        if (_passingOver is not null)
        {
            if (HasArrived) LeaveUnserved();
            return;
        }
        // The checkout sends the paid customer off and then raises the flag: it frees the counter as it leaves.
        if (TaragetNumber == 11)
        {
            if (GameConstant.FreeingSpace) LeaveCounter();
            return;
        }
        if (!HasArrived) return;
        switch (TaragetNumber)
        {
            case 0 or 2 or 4 or 6:
                TryTakeNextSpot();
                break;
            case 8:
                TaragetNumber = 9;
                PutProductsOnCounter();
                break;
            case 9 when Director.boughtObj.Count == 0:
                TurnToPlayer();
                break;
            case 10 when GameConstant.IsGivingCash:
                TaragetNumber = 11;
                Director.CurrentBillingCustomer = this;
                break;
            case 12:
                Object.Release();
                break;
        }
    }
}
