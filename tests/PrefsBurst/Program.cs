// Child process for the store's multi-process tests.
//   PrefsBurst FOLDER             writes preferences as fast as it can and acknowledges each write only after the
//                                 store call returns, so the parent can kill it mid-burst and check every acknowledged write.
//   PrefsBurst FOLDER add COUNT   adds 1 to the "counter" int COUNT times and prints each value the store returned.
using System.Globalization;

// Bounded so an orphaned child cannot fill the disk; the parent kills it long before this.
const int MaxWrites = 1_000_000;

if (args.Length is not (1 or 3) || args.Length == 3 && args[1] != "add")
{
    Console.Error.WriteLine("usage: PrefsBurst FOLDER [add COUNT]");
    return 2;
}

try
{
    using var store = SqlitePreferenceStore.Open(args[0], Console.Error.WriteLine);
    if (args.Length == 3)
    {
        for (var i = 0; i < int.Parse(args[2], CultureInfo.InvariantCulture); i++)
            Console.Out.WriteLine(store.AddInt("counter", 1, 0).ToString(CultureInfo.InvariantCulture));
        return 0;
    }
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
