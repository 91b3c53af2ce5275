namespace Sdk;

/// <summary>
/// Which of the two networks has a load of one format on its way: a manager sends one load at a time per network, so
/// readiness checks, closes and retries asked for while it is out add no second request.
/// </summary>
internal sealed class LoadsOnTheirWay
{
    private bool _admob;
    private bool _max;

    /// <summary>
    /// Set once the manager listens to Max's events: without them it never hears a Max load answer, so it cannot hold
    /// the next load back for it.
    /// </summary>
    public bool HearsMax { get; set; }

    /// <summary>Marks a load on its way on the network; false when one already is.</summary>
    public bool TryStart(bool admob)
    {
        if (!admob && !HearsMax) return true;
        ref var onItsWay = ref admob ? ref _admob : ref _max;
        if (onItsWay) return false;
        onItsWay = true;
        return true;
    }

    /// <summary>The network answered its load, with an ad or an error.</summary>
    public void Answered(bool admob)
    {
        if (admob) _admob = false;
        else _max = false;
    }
}
