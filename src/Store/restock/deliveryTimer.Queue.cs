using System.Globalization;

namespace Store;

/// <summary>
/// The bought lines still to come, saved under a key of their own whenever the queue changes, so a paid order
/// outlives the app. Each line's crate comes from the crate manager's templates when it is read back.
/// </summary>
public partial class deliveryTimer
{
    public const string PendingSaveKey = "PendingDeliverySaveDataKey";
    /// <summary>
    /// The longest wait a restored line may have: the order terminal's lines wait a minute at most, and a hand-edited
    /// record must not hold a paid delivery back for years.
    /// </summary>
    private const int MostSecondsRestoredPerLine = 24 * 60 * 60;

    private void SavePendingLines()
    {
        var record = new PendingDeliverySaveData();
        foreach (var line in PendingLines)
            record.lines.Add(new PendingDeliveryLine { type = line.type, ProductCount = line.ProductCount, DeliveryTime = line.DeliveryTime });
        Engine.Prefs.SetString(PendingSaveKey, JsonRecord.Write(record));
    }

    /// <summary>A record that cannot be read in full restores nothing and stays as it is until the next buy writes over it.</summary>
    private void RestorePendingLines()
    {
        if (!Engine.Prefs.HasKey(PendingSaveKey)) return;
        if (!JsonRecord.TryRead<PendingDeliverySaveData>(Engine.Prefs.GetString(PendingSaveKey), out var record) || ReadLines(record) is not { } restored)
        {
            DebugLog.LogError($"Delivery queue record {PendingSaveKey} could not be read; no pending deliveries were restored");
            return;
        }
        // Summed in 64 bits: each line is within range, their total need not be.
        var crates = restored.Sum(line => (long)line.ProductCount);
        if (crates > SavedCrates.MostRestored)
        {
            DebugLog.LogError($"Delivery queue record {PendingSaveKey} holds {crates.ToString(CultureInfo.InvariantCulture)} crates, more than the {SavedCrates.MostRestored.ToString(CultureInfo.InvariantCulture)} a saved record may bring back; no pending deliveries were restored");
            return;
        }
        PendingLines.AddRange(restored);
    }

    private static List<BuyProduct>? ReadLines(PendingDeliverySaveData record)
    {
        if (record.lines is null) return null;
        var templates = CrateSaveManager._CrateSaveManager;
        var restored = new List<BuyProduct>();
        foreach (var saved in record.lines)
        {
            if (saved is null || saved.ProductCount is < 0 or > SavedCrates.MostRestored || saved.DeliveryTime is < 0 or > MostSecondsRestoredPerLine
                || templates?.TemplateFor(saved.type) is not { } crate) return null;
            restored.Add(new BuyProduct { type = saved.type, ProductCount = saved.ProductCount, DeliveryTime = saved.DeliveryTime, PrefabRef = crate });
        }
        return restored;
    }
}
