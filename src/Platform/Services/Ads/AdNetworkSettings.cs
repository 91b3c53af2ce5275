namespace Platform.Services.Ads;

/// <summary>
/// How one simulated ad network behaves: its fill, its load latency, its failures, when a rewarded ad's
/// reward arrives and the price an impression is drawn around. Set from the services file and the developer panel.
/// </summary>
public sealed class AdNetworkSettings
{
    /// <summary>Loads find an ad; without fill every load fails with "No fill".</summary>
    public bool Fill { get; set; } = true;
    /// <summary>Real seconds a load takes to answer.</summary>
    public float LoadLatencySeconds { get; set; } = 0.5f;
    /// <summary>Every load fails with an internal error.</summary>
    public bool LoadFails { get; set; }
    /// <summary>Every show fails to display.</summary>
    public bool DisplayFails { get; set; }
    /// <summary>A rewarded ad's reward arrives only after the ad has closed, as some networks send it.</summary>
    public bool LateReward { get; set; }
    /// <summary>US dollars per impression; each impression is drawn between half and one and a half times it.</summary>
    public double Price { get; set; } = 0.02;
    /// <summary>Real seconds before a full-screen ad can be closed, and a rewarded one counts as watched.</summary>
    public float CountdownSeconds { get; set; } = 5f;

    /// <summary>The error a load answers with now, or none.</summary>
    public string? LoadError => LoadFails ? "Internal error: the request failed" : Fill ? null : "No fill";
}
