using Platform.Tests.Support;

namespace Platform.Tests.Storage;

[Collection(MeasuredAlone.Name)]
public sealed class PreferenceRewriteAllocationTests
{
    /// <summary>
    /// Once a key has been written, rewriting it with another value allocates nothing in the in-memory store, alone or
    /// in a group, whether the value is an int, a float or a string from a buffer; nor does reading it back as a number.
    /// </summary>
    [Fact]
    public void RewritingSavedValuesAndReadingThemAsNumbersAllocatesNothing()
    {
        using var store = new MemoryPreferenceStore();
        var record = "{\"productQuantity\":3}".ToCharArray();
        Rewrite(store, record, 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 2; i < 200; i++) Rewrite(store, record, i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((199, 1990.5f, 1999), (store.GetInt("served"), store.GetFloat("cash"), store.GetInt("grouped")));
        Assert.Equal("{\"productQuantity\":9}", store.GetString("shelf"));
    }

    private static void Rewrite(MemoryPreferenceStore store, char[] record, int value)
    {
        store.SetInt("served", value);
        store.SetFloat("cash", value * 10f + 0.5f);
        record[^2] = (char)('0' + value % 10);
        store.SetString("shelf", record);
        store.Together((store, value), static w =>
        {
            w.store.SetInt("grouped", w.store.GetInt("served") + 1800);
            w.store.SetFloat("cash", w.store.GetFloat("cash"));
        });
    }
}
