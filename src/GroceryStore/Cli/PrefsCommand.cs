using System.Globalization;
using GroceryStore.Running;

namespace GroceryStore.Cli;

/// <summary>Support commands over the preference store: print every value, or write one.</summary>
public static class PrefsCommand
{
    /// <summary>Prints every entry; works while a game runs, but leaves a damaged store for the game to deal with.</summary>
    public static int Print(CommandLine line, TextWriter output)
    {
        var dataDir = DataFolder.Resolve(line.DataDir);
        using var folder = FolderClaim.ForRead(dataDir);
        using var log = folder is null ? null : LogFile.Open(folder.Folder);
        using var store = SqlitePreferenceStore.Open(dataDir, note => Note(log, note), repairDamage: folder is not null);
        Print(store, output);
        return ExitCodes.Ok;
    }

    public static int Set(CommandLine line)
    {
        using var folder = FolderClaim.ForWrite(DataFolder.Resolve(line.DataDir));
        using var log = LogFile.Open(folder.Folder);
        using var store = SqlitePreferenceStore.Open(folder.Folder, note => Note(log, note));
        Set(store, line);
        store.Flush();
        return ExitCodes.Ok;
    }

    /// <summary>One line per entry: key, type and value separated by tabs, key and value escaped (see <see cref="PrefsEscaping"/>).</summary>
    public static void Print(IPreferenceStore store, TextWriter output)
    {
        foreach (var entry in store.ReadAll())
            output.WriteLine($"{PrefsEscaping.Escape(entry.Key)}\t{entry.Type.ToName()}\t{PrefsEscaping.Escape(entry.Value)}");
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

    // What happened to the store goes to game.log too, where a player looking for lost progress finds it.
    private static void Note(LogFile? log, string note)
    {
        Console.Error.WriteLine($"grocery-store: {note}");
        log?.Write(new LogLine(LogChannel.Platform, LogLevel.Warning, note));
    }
}
