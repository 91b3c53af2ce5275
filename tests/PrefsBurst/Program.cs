// Child process for the kill test: writes preferences as fast as it can and acknowledges each write only after
// the store call returns, so the parent can kill it mid-burst and check that every acknowledged write survived.
using Platform;

// Bounded so an orphaned child cannot fill the disk; the parent kills it long before this.
const int MaxWrites = 1_000_000;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PrefsBurst <data folder>");
    return 2;
}

try
{
    using var store = SqlitePreferenceStore.Open(args[0], Console.Error.WriteLine);
    for (var i = 0; i < MaxWrites; i++)
    {
        store.SetInt("burst" + i, i);
        Console.Out.WriteLine($"ack {i}");
        Console.Out.Flush();
    }
    return 0;
}
catch (PreferenceStoreUnavailableException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
