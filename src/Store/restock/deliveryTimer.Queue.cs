
namespace Store;

/// <summary>
/// The bought lines still to come, saved under a key of their own whenever the queue changes, so a paid order
/// outlives the app. Each line's crate comes from the crate manager's templates when it is read back.
/// </summary>
public partial class deliveryTimer
{
    public const string PendingSaveKey = "PendingDeliverySaveDataKey";
    /// <summary>
    /// More crates than a line restored from the save may bring: each crate is built at once on delivery, and a damaged
    /// count of two billion would stop the game building them until memory runs out.
    /// </summary>
    private const int MostCratesRestoredPerLine = 1000;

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
        if (!JsonRecord.TryRead<PendingDeliverySaveData>(Engine.Prefs.GetString(PendingSaveKey), out var record) || !TryRestore(record))
            DebugLog.LogError($"Delivery queue record {PendingSaveKey} could not be read; no pending deliveries were restored");
    }

    private bool TryRestore(PendingDeliverySaveData record)
    {
        if (record.lines is null) return false;
        var crates = CrateSaveManager._CrateSaveManager;
        var restored = new List<BuyProduct>();
        foreach (var saved in record.lines)
        {
            if (saved is null || saved.ProductCount is < 0 or > MostCratesRestoredPerLine || saved.DeliveryTime < 0 || crates?.TemplateFor(saved.type) is not { } crate) return false;
            restored.Add(new BuyProduct { type = saved.type, ProductCount = saved.ProductCount, DeliveryTime = saved.DeliveryTime, PrefabRef = crate });
        }
        PendingLines.AddRange(restored);
        return true;
    }
}
