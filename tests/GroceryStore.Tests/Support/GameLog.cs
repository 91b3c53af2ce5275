namespace GroceryStore.Tests.Support;

/// <summary>The lines of a data folder's <c>game.log</c> while a game may still be writing it.</summary>
public static class GameLog
{
    /// <summary>What the log holds so far, its last line perhaps cut short; none before the game opened it.</summary>
    public static string[] Lines(string dataDir)
    {
        try
        {
            using var file = new FileStream(Path.Combine(dataDir, "game.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(file).ReadToEnd().Split('\n');
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }
}
