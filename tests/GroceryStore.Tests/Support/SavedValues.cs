using System.Globalization;
using System.Text;
using Store;

namespace GroceryStore.Tests.Support;

/// <summary>One saved value as <c>grocery-store prefs</c> prints it: its type name and its text, unescaped.</summary>
public sealed record SavedValue(string Type, string Text)
{
    public float Float => float.Parse(Text, CultureInfo.InvariantCulture);
}

/// <summary>What <c>grocery-store prefs</c> prints for a data folder, read back key by key, and what each saved key must hold.</summary>
public static class SavedValues
{
    /// <summary>Runs <c>prefs</c>, which must exit 0, and reads its lines.</summary>
    public static Dictionary<string, SavedValue> Read(string dataDir)
    {
        var run = ProgramRun.Start("prefs", "--data-dir", dataDir);
        Assert.True(run.ExitCode == 0, $"prefs exited {run.ExitCode}: {run.Stderr}");
        return run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('\t'))
            .ToDictionary(f => Unescape(f[0]), f => new SavedValue(f[1], Unescape(f[2])));
    }

    /// <summary>
    /// Null when the saved value is one the game and the SDK can read back in full under its key, else what is wrong.
    /// A key neither of them saves is wrong too, so a new saved key must be added here.
    /// </summary>
    public static string? Problem(string key, SavedValue value)
    {
        var readable = key switch
        {
            "Currency1" or "userLevelLTV" => IsFiniteFloat(value),
            _ when key.StartsWith("ProductPrice", StringComparison.Ordinal) => IsFiniteFloat(value),
            "Currency2" or "ShopStatus" or "CustomerServed" or "CurrentStoreLevel" or "IsTutorial"
                or "SDKsessionNumber" or "RemoveAds" or "userhasreviewed" => IsInt(value),
            _ when key.StartsWith("Licence", StringComparison.Ordinal) => IsInt(value) && value.Text == "1",
            _ when key.StartsWith("ShelfSave", StringComparison.Ordinal) => IsRecord<ShelfSaveData>(value, r => r.Price is not null && r.productQuantity >= 0),
            CrateSaveManager.SaveKey => IsRecord<CrateSpawnSaveData>(value, r => r.cratesSaveData?.All(c => c is not null && c.numberOfFruit > 0) == true),
            deliveryTimer.PendingSaveKey => IsRecord<PendingDeliverySaveData>(value, r => r.lines?.All(l => l is not null && l.ProductCount > 0) == true),
            deliveryTimer.StartTimeKey => value.Type == "string" && DateTimeOffset.TryParseExact(value.Text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out _),
            _ => false,
        };
        return readable ? null : $"{key} holds {value.Type} {value.Text}, which does not read back";
    }

    private static bool IsFiniteFloat(SavedValue value) =>
        value.Type == "float" && float.TryParse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f);

    private static bool IsInt(SavedValue value) =>
        value.Type == "int" && int.TryParse(value.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    private static bool IsRecord<T>(SavedValue value, Func<T, bool> whole) =>
        value.Type == "string" && JsonRecord.TryRead<T>(value.Text, out var record) && whole(record);

    private static string Unescape(string text)
    {
        if (!text.Contains('\\')) return text;
        var plain = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\' || i + 1 == text.Length) { plain.Append(text[i]); continue; }
            plain.Append(text[++i] switch { 't' => '\t', 'n' => '\n', 'r' => '\r', var c => c });
        }
        return plain.ToString();
    }
}
