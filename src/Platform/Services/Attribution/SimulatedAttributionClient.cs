using System.Globalization;

namespace Platform.Services.Attribution;

/// <summary>
/// The attribution client on this machine. It keeps what it was told in <c>attribution.log</c> in the data
/// folder (and in memory), answers its start with conversion data and a request status code on another
/// thread, and never writes the developer key or a token anywhere.
/// </summary>
public sealed class SimulatedAttributionClient(ServiceAnswers answers, string? dataFolder = null) : IAttributionClient
{
    public const string FileName = "attribution.log";

    private readonly object _gate = new();
    private readonly List<string> _records = new();
    private volatile Action<object, AttributionRequestEvent>? _requestListener;

    /// <summary>The status code the server answers the start with.</summary>
    public int StatusCode { get; set; } = 200;
    public bool Debug { get; private set; }
    public bool AdRevenueDebug { get; private set; }
    public bool Started { get; private set; }
    public bool AdRevenueStarted { get; private set; }
    public bool HasUninstallToken { get; private set; }

    /// <summary>What the client was told, one line each, oldest first.</summary>
    public IReadOnlyList<string> Records
    {
        get { lock (_gate) return _records.ToArray(); }
    }

    public void SetIsDebug(bool debug)
    {
        Debug = debug;
        Record("debug " + Flag(debug));
    }

    public void Start(string devKey, string appId, IAttributionConversionListener listener)
    {
        Started = true;
        Record($"start app {appId} with a developer key of {devKey.Length} characters");
        var status = StatusCode;
        answers.Send(() =>
        {
            listener.onConversionDataSuccess("{\"af_status\":\"Organic\"}");
            _requestListener?.Invoke(this, new AttributionRequestEvent(status));
        });
    }

    public void StartAdRevenue()
    {
        AdRevenueStarted = true;
        Record("ad revenue module started");
    }

    public void SetAdRevenueDebug(bool debug)
    {
        AdRevenueDebug = debug;
        Record("ad revenue debug " + Flag(debug));
    }

    public void LogAdRevenue(AdRevenueRecord record)
    {
        var extra = string.Concat(record.AdditionalParameters.Select(p => $" {p.Key}={p.Value}"));
        Record(string.Create(CultureInfo.InvariantCulture,
            $"ad revenue network={record.MonetizationNetwork} mediation={record.Mediation} currency={record.CurrencyCode} revenue={record.Revenue}{extra}"));
    }

    public void Log(string label, string text) => Record($"log {label}: {text}");

    public void SetRequestResponseListener(Action<object, AttributionRequestEvent> listener) => _requestListener = listener;

    public void UpdateUninstallToken(string token)
    {
        HasUninstallToken = token.Length > 0;
        Record("uninstall token updated");
    }

    private static string Flag(bool on) => on ? "on" : "off";

    private void Record(string line)
    {
        lock (_gate)
        {
            _records.Add(line);
            if (dataFolder is not null) File.AppendAllText(Path.Combine(dataFolder, FileName), line + Environment.NewLine);
        }
    }
}
