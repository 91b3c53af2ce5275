/*
 * Each theory receives the name of a store, and Create turns it into an open store that starts
 * empty. The tests write through the typed setters, then check both the typed getters and ReadAll,
 * which lists each entry with its key, type and invariant text. Set, Get and Bits let one test
 * handle ints, floats and strings passed as objects. Groups made with Together are checked for the
 * same results as single writes.
 */
using TestKit;
namespace Platform.Tests.Storage;

/// <summary>Behaviour both stores must share; each test runs against the in-memory and the SQLite store.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempDir _folder = new();

    /// <summary>
    /// These names are the ones Create knows; it throws for any other.
    /// </summary>
    public static TheoryData<string> Stores => ["memory", "sqlite"];

    /// <summary>
    /// Pairs each store with each of the nine rows, which gives 18 cases. The rows sit at the
    /// edges: the ends of the int range, the largest and smallest positive float, negative zero,
    /// the empty string, and text with quotes, an emoji and a line break. The text column is the
    /// shortest that reads back as the same float, such as 0.33333334 for a third.
    /// </summary>
    public static TheoryData<string, object, PreferenceType, string> StoredValues
    {
        get
        {
            var rows = new (object Value, PreferenceType Type, string Text)[]
            {
                (int.MinValue, PreferenceType.Int, "-2147483648"),
                (int.MaxValue, PreferenceType.Int, "2147483647"),
                (0.1f, PreferenceType.Float, "0.1"),
                (1f / 3f, PreferenceType.Float, "0.33333334"),
                (float.MaxValue, PreferenceType.Float, "3.4028235E+38"),
                (float.Epsilon, PreferenceType.Float, "1E-45"),
                (-0f, PreferenceType.Float, "-0"),
                ("", PreferenceType.String, ""),
                ("Käse 😀 \"quoted\"\nline two", PreferenceType.String, "Käse 😀 \"quoted\"\nline two"),
            };
            var data = new TheoryData<string, object, PreferenceType, string>();
            foreach (var store in Stores)
            {
                foreach (var (value, type, text) in rows)
                {
                    data.Add(store, value, type, text);
                }
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void ValuesRoundTripAndListAsInvariantText(string kind, object value, PreferenceType type, string text)
    {
        using var store = Create(kind);

        Set(store, "key", value);

        // Plain equality would accept 0 for -0, so the bits are compared.
        Assert.Equal(Bits(value), Bits(Get(store, "key", value)));
        Assert.Equal([new PreferenceEntry("key", type, text)], store.ReadAll());
    }

    /// <summary>
    /// A value is only given back as the type it was written with; there is no conversion between
    /// int and float. NaN and infinity are stored but read as the default, and Unreadable returns
    /// the stored entry so that a caller can tell such a value from a missing key. For a readable
    /// float it returns null.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void MissingKeysKeysOfAnotherTypeAndFloatsThatAreNotFiniteGiveTheDefault(string kind)
    {
        using var store = Create(kind);
        store.SetInt("int", 5);
        store.SetFloat("float", 1.5f);
        store.SetString("string", "x");
        store.SetFloat("nan", float.NaN);
        store.SetFloat("infinity", float.NegativeInfinity);

        Assert.Equal((9f, "d"), (store.GetFloat("int", 9f), store.GetString("int", "d")));
        Assert.Equal((7, "d"), (store.GetInt("float", 7), store.GetString("float", "d")));
        Assert.Equal((7, 2f), (store.GetInt("string", 7), store.GetFloat("string", 2f)));
        Assert.Equal((3, 0f, ""), (store.GetInt("missing", 3), store.GetFloat("missing"), store.GetString("missing")));
        Assert.Equal((4f, 4f), (store.GetFloat("nan", 4f), store.GetFloat("infinity", 4f)));
        Assert.Equal(new PreferenceEntry("nan", PreferenceType.Float, "NaN"), store.Unreadable("nan", PreferenceType.Float));
        Assert.Null(store.Unreadable("float", PreferenceType.Float));
        Assert.Equal((true, false), (store.HasKey("int"), store.HasKey("missing")));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void WritingAKeyAgainReplacesItsValueAndType(string kind)
    {
        using var store = Create(kind);
        store.SetInt("volume", 1);

        store.SetString("volume", "loud");

        // The old int must be gone and not merely hidden, so asking for it gives the default of
        // -1, and ReadAll lists the key once.
        Assert.Equal(-1, store.GetInt("volume", -1));
        Assert.Equal([new PreferenceEntry("volume", PreferenceType.String, "loud")], store.ReadAll());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void DeleteKeyRemovesOnlyThatKey(string kind)
    {
        using var store = Create(kind);
        store.SetInt("a", 1);
        store.SetInt("b", 2);

        store.DeleteKey("a");
        // Deleting a key that was not set must do nothing and must not throw.
        store.DeleteKey("never-set");

        Assert.False(store.HasKey("a"));
        Assert.Equal([new PreferenceEntry("b", PreferenceType.Int, "2")], store.ReadAll());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void ReadAllSortsKeysByOrdinal(string kind)
    {
        // U+FFFD against a surrogate pair is where UTF-16 ordinal order and UTF-8 byte order disagree.
        string[] ordinalOrder = ["B", "a", "b", "ä", "😀", "\uFFFD"];
        using var store = Create(kind);
        // Keys are written in reverse, so a store that lists them in the order of writing would
        // fail.
        foreach (var key in ordinalOrder.Reverse())
        {
            store.SetString(key, key);
        }

        Assert.Equal(ordinalOrder, store.ReadAll().Select(entry => entry.Key));
    }

    /// <summary>
    /// The second argument is the amount and the third the starting value. The missing count gives
    /// 3 + 2 = 5 and then 5 + 2 = 7, where the default no longer matters. The text under coins is
    /// no int, so it gives 10 + 1 = 11 and the key becomes an int.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void AddingStartsFromTheDefaultWhenMissingOrOfAnotherTypeAndReturnsTheSum(string kind)
    {
        using var store = Create(kind);
        store.SetString("coins", "many");

        Assert.Equal((5, 7), (store.AddInt("count", 2, 3), store.AddInt("count", 2, 3)));
        Assert.Equal(11, store.AddInt("coins", 1, 10));
        Assert.Equal(7, store.GetInt("count"));
        Assert.Equal([new PreferenceEntry("coins", PreferenceType.Int, "11"), new PreferenceEntry("count", PreferenceType.Int, "7")], store.ReadAll());
    }

    /// <summary>
    /// Ten additions of 0.1f in float arithmetic give 1.0000001. A store that summed in double and
    /// rounded at the end would give 1, so this catches a change of precision.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void AddingFloatsKeepsFloatArithmeticAndItsShortestText(string kind)
    {
        using var store = Create(kind);
        var sum = 0f;

        for (var i = 0; i < 10; i++) sum = store.AddFloat("cash", 0.1f, 0f);

        Assert.Equal(1.0000001f, sum);
        Assert.Equal([new PreferenceEntry("cash", PreferenceType.Float, "1.0000001")], store.ReadAll());
    }

    /// <summary>
    /// Inside a group, reads must already see its writes and deletes. The inner group joins the
    /// outer one: cash is missing, so 50 - 5 = 45, and this is visible before the outer group ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void WritesOfAGroupAreReadInsideItAndKeptWithTheStoreAfterIt(string kind)
    {
        using var store = Create(kind);
        store.SetInt("gone", 1);
        var seen = new List<string>();

        store.Together(0, _ =>
        {
            store.SetString("queue", "[1]");
            store.DeleteKey("gone");
            store.Together(0, _ => store.AddInt("cash", -5, 50));
            seen.Add($"{store.GetString("queue")} {store.HasKey("gone")} {store.GetInt("cash")}");
        });

        Assert.Equal(["[1] False 45"], seen);
        Assert.Equal([new PreferenceEntry("cash", PreferenceType.Int, "45"), new PreferenceEntry("queue", PreferenceType.String, "[1]")], store.ReadAll());
    }

    public static TheoryData<string, bool> StoresAloneAndGrouped => new() { { "memory", false }, { "memory", true }, { "sqlite", false }, { "sqlite", true } };

    /// <summary>
    /// A string written from a buffer is copied: the caller's buffer is written over at once, and texts shorter and
    /// longer than the last one (past any room kept for it) read back exactly, alone and in a group.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoresAloneAndGrouped))]
    public void StringsWrittenFromABufferReadBackExactlyWhateverTheBufferHoldsNext(string kind, bool grouped)
    {
        using var store = Create(kind);
        var buffer = new char[80];
        // The lengths go 21, 2, 0, 7, 70, 2, so the stored text both grows and shrinks. A store
        // that kept its old room without noting the new length would show leftover characters.
        string[] texts = ["{\"productQuantity\":3}", "ab", "", "Käse 😀", new string('x', 70), "12"];

        foreach (var text in texts)
        {
            text.CopyTo(buffer);
            // The static lambda cannot capture anything, and a span cannot travel in a tuple, so
            // the array and the length are passed and the span is made inside the group.
            if (grouped) store.Together((store, buffer, text.Length), static w => w.store.SetString("shelf", w.buffer.AsSpan(0, w.Item3)));
            else store.SetString("shelf", buffer.AsSpan(0, text.Length));
            // Overwriting the buffer before the read exposes a store that kept a reference to it:
            // the text would come back as # signs.
            buffer.AsSpan().Fill('#');

            Assert.Equal(text, store.GetString("shelf"));
            Assert.Equal([new PreferenceEntry("shelf", PreferenceType.String, text)], store.ReadAll());
        }
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The SQLite store lives in this instance's own folder. xUnit builds a new instance for each
    /// case, so no data passes between them, and any line the store reports fails the test.
    /// </summary>
    private IPreferenceStore Create(string kind) => kind switch
    {
        "memory" => new MemoryPreferenceStore(),
        "sqlite" => SqlitePreferenceStore.Open(_folder.Path, line => Assert.Fail(line)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>
    /// The value's runtime type picks the setter, so a row in StoredValues must box a float as a
    /// float and not as an int or double.
    /// </summary>
    private static void Set(IPreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case int number: store.SetInt(key, number); break;
            case float number: store.SetFloat(key, number); break;
            case string text: store.SetString(key, text); break;
            default: throw new ArgumentOutOfRangeException(nameof(value), value, null);
        }
    }

    // The default passed is never the stored value, so a fallback to it would show up as a mismatch.
    private static object Get(IPreferenceStore store, string key, object like) => like switch
    {
        int => store.GetInt(key, 42),
        float => store.GetFloat(key, 42f),
        string => store.GetString(key, "fallback"),
        _ => throw new ArgumentOutOfRangeException(nameof(like), like, null),
    };

    // Floats compared by bits so that -0 and NaN count as round-tripped only when they come back exactly.
    private static object Bits(object value) => value is float number ? BitConverter.SingleToInt32Bits(number) : value;
}
