using System.Globalization;
using Platform;

namespace GroceryStore.Cli;

/// <summary>Support commands over the preference store: print every value, or write one.</summary>
public static class PrefsCommand
{
    public static void Print(IPreferenceStore store, TextWriter output)
    {
        foreach (var entry in store.ReadAll())
            output.WriteLine($"{entry.Key}\t{entry.Type.ToName()}\t{entry.Value}");
    }

    /// <summary>Writes a value the command line has already checked.</summary>
    public static void Set(IPreferenceStore store, CommandLine line)
    {
        switch (line.SetType)
        {
            case PreferenceType.Int:
                store.SetInt(line.SetKey, int.Parse(line.SetValue, CultureInfo.InvariantCulture));
                break;
            case PreferenceType.Float:
                store.SetFloat(line.SetKey, float.Parse(line.SetValue, CultureInfo.InvariantCulture));
                break;
            default:
                store.SetString(line.SetKey, line.SetValue);
                break;
        }
    }
}
