using System.Globalization;
using System.Text.Json;

namespace Platform.Services.Analytics;

/// <summary>
/// The values of the latest successful fetch and when it happened, kept in the data folder between runs. A cache
/// that does not read as one (damaged, another program's, a folder) is kept aside, said in one line to
/// <paramref name="notice"/>, and the fetch goes to the server.
/// </summary>
public sealed class RemoteConfigCache(string folder, Action<string>? notice = null)
{
    /// <summary>The fetch cache's file name in the data folder.</summary>
    public const string FileName = "remote-config-cache.json";

    private string PathName => Path.Combine(folder, FileName);

    /// <summary>The cached fetch, or null when there is none or the file cannot be read.</summary>
    public (DateTime FetchedUtc, Dictionary<string, JsonElement> Values)? Load()
    {
        if (!Path.Exists(PathName)) return null;
        if (Directory.Exists(PathName)) return KeepAside("is a folder, not a file");
        try
        {
            using var document = JsonDocument.Parse(BoundedFile.ReadAllText(PathName));
            var root = document.RootElement;
            var fetched = DateTime.Parse(root.GetProperty("fetchedUtc").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            var values = new Dictionary<string, JsonElement>();
            foreach (var member in root.GetProperty("values").EnumerateObject()) values[member.Name] = member.Value.Clone();
            return (fetched, values);
        }
        catch (Exception e) when (FileFault.IsFileFault(e))
        {
            notice?.Invoke($"cannot read {FileName} in {folder}: {FileFault.Describe(PathName, e)}; the fetch goes to the server");
            return null;
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or ArgumentException or InvalidDataException)
        {
            return KeepAside("is damaged (not a cached fetch)");
        }
    }

    private (DateTime, Dictionary<string, JsonElement>)? KeepAside(string what)
    {
        try
        {
            var kept = DamagedStoreArchive.MoveAside(PathName, DateTime.Now);
            notice?.Invoke($"{FileName} in {folder} {what}; kept it as {Path.GetFileName(kept)} and the fetch goes to the server");
        }
        catch (Exception e) when (FileFault.IsFileFault(e))
        {
            notice?.Invoke($"{FileName} in {folder} {what} and could not be moved aside ({FileFault.Describe(folder, e)}); the fetch goes to the server");
        }
        return null;
    }

    /// <summary>
    /// Replaces the cache in one move, so a killed run leaves the old cache or the new one. A cache that cannot be
    /// written (a full disk, a file in the way) is said in one line and leaves no part-written file: the fetched
    /// values still hold for this run; only the next run fetches again.
    /// </summary>
    public void Save(DateTime fetchedUtc, IReadOnlyDictionary<string, JsonElement> values)
    {
        try
        {
            PrivateFile.Replace(PathName, Serialise(fetchedUtc, values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.WriteError("remote configuration cache " + PathName + " cannot be written (" + e.Message + "); the fetched values are used without it");
        }
    }

    private static byte[] Serialise(DateTime fetchedUtc, IReadOnlyDictionary<string, JsonElement> values)
    {
        var stream = new MemoryStream();
        using var writer = new Utf8JsonWriter(stream);
        writer.WriteStartObject();
        writer.WriteString("fetchedUtc", fetchedUtc.ToString("O", CultureInfo.InvariantCulture));
        writer.WriteStartObject("values");
        foreach (var (key, value) in values)
        {
            writer.WritePropertyName(key);
            value.WriteTo(writer);
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
        return stream.ToArray();
    }
}
