namespace Store;

/// <summary>
/// The store's state for one run: the status flags and the notices raised when a saved value changes, which
/// the director's displays listen to. It lives in the engine's run slots, so every run starts from nothing.
/// </summary>
public sealed class StoreRunState
{
    public bool IsAtCashier;
    public bool IsGivingCash;
    public bool FreeingSpace;

    public event Action<float>? CashChanged;
    public event Action<int>? EnergyChanged;
    public event Action<int>? LevelChanged;
    public event Action<int>? ServedChanged;
    public event Action<StoreLicence>? LicenceBought;

    internal void AnnounceCash(float cash) => CashChanged?.Invoke(cash);
    internal void AnnounceEnergy(int energy) => EnergyChanged?.Invoke(energy);
    internal void AnnounceLevel(int level) => LevelChanged?.Invoke(level);
    internal void AnnounceServed(int served) => ServedChanged?.Invoke(served);
    internal void AnnounceLicence(StoreLicence licence) => LicenceBought?.Invoke(licence);
}
