/*
 * Serves remote configuration in two steps: a fetch puts values in a waiting slot, and only an
 * activation makes them the ones the typed reads see. A fetch takes its values from the folder's
 * cache while that is young enough, else from the JSON file, checked against the registered
 * defaults and ranges, so SetDefaults belongs before Fetch. The dictionaries are swapped whole
 * through volatile fields, so reads take no lock. SetDefaults and a successful activation also
 * record the values in force.
 */
using System.Text.Json;

namespace Platform.Services.Analytics;

public sealed partial class SimulatedAnalyticsClient
{
    private static readonly Dictionary<string, JsonElement> NoValues = new();

    private volatile IReadOnlyDictionary<string, object> _defaults = new Dictionary<string, object>();
    private volatile IReadOnlyDictionary<string, WholeNumberRange> _ranges = new Dictionary<string, WholeNumberRange>();
    private volatile Dictionary<string, JsonElement>? _fetched;
    private volatile Dictionary<string, JsonElement> _active = NoValues;

    private RemoteConfigCache? Cache => dataFolder is null ? null : new RemoteConfigCache(dataFolder, FileNotice);

    /// <summary>The values now read, as the developer panel shows them.</summary>
    public IReadOnlyDictionary<string, JsonElement> ActiveValues => _active;

    /// <inheritdoc/>
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, IReadOnlyDictionary<string, WholeNumberRange> wholeNumberRanges, Action stored)
    {
        // Ranges go in before defaults because a fetch reads them the other way round: one that
        // sees the new defaults also sees their ranges.
        _ranges = new Dictionary<string, WholeNumberRange>(wholeNumberRanges);
        _defaults = new Dictionary<string, object>(defaults);
        RecordValuesInForce();
        answers.Send(stored);
    }

    /// <inheritdoc/>
    public void Fetch(TimeSpan cacheExpiration, Action<bool> finished)
    {
        // Clock, failure switch and network are read at the call, so a later change does not alter
        // this fetch.
        var now = Now;
        var (fails, online) = (FetchFails, network.Reachability != NetworkReachability.NotReachable);
        answers.Send(() => finished(FetchNow(now, cacheExpiration, fails, online)));
    }

    /// <inheritdoc/>
    public void Activate(Action<bool> activated)
    {
        var fails = ActivationFails;
        answers.Send(() =>
        {
            if (!fails)
            {
                // Without a successful fetch in this run the cache serves whatever its age, and
                // without a cache the defaults show through.
                _active = _fetched ?? Cache?.Load()?.Values ?? NoValues;
                RecordValuesInForce();
            }
            activated(!fails);
        });
    }

    /// <inheritdoc/>
    public bool GetBool(string key) => Read(key, RemoteValueReader.ToBool, RemoteValueReader.ToBool, false);
    /// <inheritdoc/>
    public long GetLong(string key) => Read(key, RemoteValueReader.ToLong, RemoteValueReader.ToLong, 0L);
    /// <inheritdoc/>
    public double GetDouble(string key) => Read(key, RemoteValueReader.ToDouble, RemoteValueReader.ToDouble, 0d);
    /// <inheritdoc/>
    public string GetString(string key) => Read(key, RemoteValueReader.ToText, RemoteValueReader.ToText, "");

    /// <summary>
    /// A key among the active values does not fall back to its default: a remote text "5" read by
    /// GetLong gives 0.
    /// </summary>
    private T Read<T>(string key, Func<JsonElement, T> fromRemote, Func<object, T> fromDefault, T none) =>
        _active.TryGetValue(key, out var remote) ? fromRemote(remote)
        : _defaults.TryGetValue(key, out var fallback) ? fromDefault(fallback)
        : none;

    private bool FetchNow(DateTime now, TimeSpan cacheExpiration, bool fails, bool online)
    {
        if (fails || !online) return false;
        // With a one-hour expiration a cache 59 minutes old is reused, one exactly an hour old is
        // not.
        var cache = Cache;
        // A fetch time ahead of the clock (fetched under a clock set ahead) says nothing of the cache's age: expired.
        if (cache?.Load() is { } cached && now >= cached.FetchedUtc && now - cached.FetchedUtc < cacheExpiration)
        {
            _fetched = cached.Values;
            return true;
        }
        // Having no file counts as a successful fetch of no values; an unreadable one fails and
        // leaves the cache and the earlier fetch alone.
        var values = remoteConfigFile is null ? new Dictionary<string, JsonElement>() : RemoteConfigFile.Read(remoteConfigFile, _defaults, _ranges, PlatformLog.WriteError);
        if (values is null) return false;
        cache?.Save(now, values);
        _fetched = values;
        return true;
    }

    // The session's record keeps what each key reads now: the active value, else the registered default.
    private void RecordValuesInForce()
    {
        var (defaults, active) = (_defaults, _active);
        lock (_eventsGate) Recording()?.SaveRemoteValues(ValuesJson(defaults, active));
    }

    private static string ValuesJson(IReadOnlyDictionary<string, object> defaults, IReadOnlyDictionary<string, JsonElement> active)
    {
        using var buffer = new MemoryStream();
        // The writer's own block ends before the buffer is read, since disposing it flushes the
        // last bytes.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            // Overridden defaults are skipped so that a key is written once.
            foreach (var (key, value) in defaults.Where(d => !active.ContainsKey(d.Key)))
            {
                writer.WritePropertyName(key);
                JsonSerializer.Serialize(writer, value, value.GetType());
            }
            foreach (var (key, value) in active)
            {
                writer.WritePropertyName(key);
                value.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
