using System.Globalization;
using System.Text.Json;

namespace Platform.Services.Analytics;

/// <summary>The values of the latest successful fetch and when it happened, kept in the data folder between runs.</summary>
public sealed class RemoteConfigCache(string folder)
{
    public const string FileName = "remote-config-cache.json";

    private string PathName => Path.Combine(folder, FileName);

    /// <summary>The cached fetch, or null when there is none or the file cannot be read.</summary>
    public (DateTime FetchedUtc, Dictionary<string, JsonElement> Values)? Load()
    {
        try
        {
            if (!File.Exists(PathName)) return null;
            using var document = JsonDocument.Parse(File.ReadAllText(PathName));
            var root = document.RootElement;
            var fetched = DateTime.Parse(root.GetProperty("fetchedUtc").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            var values = new Dictionary<string, JsonElement>();
            foreach (var member in root.GetProperty("values").EnumerateObject()) values[member.Name] = member.Value.Clone();
            return (fetched, values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Replaces the cache in one move, so a killed run leaves the old cache or the new one. A cache that cannot be
    /// written (a full disk, a file in the way) is said in one line and leaves no part-written file: the fetched
    /// values still hold for this run; only the next run fetches again.
    /// </summary>
    public void Save(DateTime fetchedUtc, IReadOnlyDictionary<string, JsonElement> values)
    {
        var temporary = PathName + ".new";
        try
        {
            Write(temporary, fetchedUtc, values);
            File.Move(temporary, PathName, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.WriteError("remote configuration cache " + PathName + " cannot be written (" + e.Message + "); the fetched values are used without it");
            DeleteQuietly(temporary);
        }
    }

    private static void Write(string path, DateTime fetchedUtc, IReadOnlyDictionary<string, JsonElement> values)
    {
        using var stream = File.Create(path);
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
    }

    // A directory in the way, or a file the folder will not let go of, stays as it is.
    private static void DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
