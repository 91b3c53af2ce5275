using System.Globalization;

namespace Platform.Services.Attribution;

/// <summary>
/// The attribution client on this machine. It keeps what it was told in <c>attribution.log</c> in the data
/// folder (and in memory), answers its start with conversion data and a request status code on another
/// thread, and never writes the developer key, the app id, an ad unit id or a token anywhere: only their lengths,
/// and of an ad unit id its last characters, so two units can be told apart.
/// </summary>
public sealed class SimulatedAttributionClient(ServiceAnswers answers, string? dataFolder = null, Action<string>? fileNotice = null)
    : IAttributionClient, IDisposable
{
    /// <summary>The client's log file in the data folder.</summary>
    public const string FileName = "attribution.log";
    private const string AdUnitParameter = "ad_unit";
    private const int AdUnitCharactersShown = 4;

    private readonly object _gate = new();
    private readonly List<string> _records = new();
    private LogFile? _file;
    private volatile Action<object, AttributionRequestEvent>? _requestListener;

    /// <summary>The status code the server answers the start with.</summary>
    public int StatusCode { get; set; } = 200;
    /// <summary>Debug mode is on.</summary>
    public bool Debug { get; private set; }
    /// <summary>The ad revenue module's debug mode is on.</summary>
    public bool AdRevenueDebug { get; private set; }
    /// <summary>The client has started.</summary>
    public bool Started { get; private set; }
    /// <summary>The ad revenue module has started.</summary>
    public bool AdRevenueStarted { get; private set; }
    /// <summary>An uninstall token was set.</summary>
    public bool HasUninstallToken { get; private set; }

    /// <summary>What the client was told, one line each, oldest first.</summary>
    public IReadOnlyList<string> Records
    {
        get { lock (_gate) return _records.ToArray(); }
    }

    /// <inheritdoc/>
    public void SetIsDebug(bool debug)
    {
        Debug = debug;
        Record("debug " + Flag(debug));
    }

    /// <inheritdoc/>
    public void Start(string devKey, string appId, IAttributionConversionListener listener)
    {
        Started = true;
        Record($"start app with an app id of {appId.Length} characters and a developer key of {devKey.Length} characters");
        var status = StatusCode;
        answers.Send(() =>
        {
            listener.onConversionDataSuccess("{\"af_status\":\"Organic\"}");
            _requestListener?.Invoke(this, new AttributionRequestEvent(status));
        });
    }

    /// <inheritdoc/>
    public void StartAdRevenue()
    {
        AdRevenueStarted = true;
        Record("ad revenue module started");
    }

    /// <inheritdoc/>
    public void SetAdRevenueDebug(bool debug)
    {
        AdRevenueDebug = debug;
        Record("ad revenue debug " + Flag(debug));
    }

    /// <inheritdoc/>
    public void LogAdRevenue(AdRevenueRecord record)
    {
        var extra = string.Concat(record.AdditionalParameters.Select(p => $" {p.Key}={(p.Key == AdUnitParameter ? Masked(p.Value) : p.Value)}"));
        Record(string.Create(CultureInfo.InvariantCulture,
            $"ad revenue network={record.MonetizationNetwork} mediation={record.Mediation} currency={record.CurrencyCode} revenue={record.Revenue}{extra}"));
    }

    /// <inheritdoc/>
    public void Log(string label, string text) => Record($"log {label}: {text}");

    /// <inheritdoc/>
    public void SetRequestResponseListener(Action<object, AttributionRequestEvent> listener) => _requestListener = listener;

    /// <inheritdoc/>
    public void UpdateUninstallToken(string token)
    {
        HasUninstallToken = token.Length > 0;
        Record("uninstall token updated");
    }

    /// <summary>Closes the log file.</summary>
    public void Dispose()
    {
        lock (_gate) _file?.Dispose();
    }

    private static string Flag(bool on) => on ? "on" : "off";

    private static string Masked(string adUnit) =>
        adUnit.Length <= AdUnitCharactersShown ? new string('*', adUnit.Length) : new string('*', adUnit.Length - AdUnitCharactersShown) + adUnit[^AdUnitCharactersShown..];

    // Opened on the first record, inside a run, where the fault of a file can be told.
    private void Record(string line)
    {
        lock (_gate)
        {
            _records.Add(line);
            if (dataFolder is not null) (_file ??= LogFile.OpenNamed(Path.Combine(dataFolder, FileName), fileNotice ?? DataFileNotice.ToPlatformLog)).Append(line);
        }
    }
}
