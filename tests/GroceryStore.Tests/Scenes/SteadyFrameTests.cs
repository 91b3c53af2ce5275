using GroceryStore.Tests.Support;
using GroceryStore.Bench;
using Store;

namespace GroceryStore.Tests.Scenes;

[Collection(MeasuredAlone.Name)]
public class SteadyFrameTests
{
    private const int SettleFrames = 3600;
    private const int MeasuredFrames = 9000;

    /// <summary>
    /// Once settled, a busy store's frames allocate nothing: customers arriving (copies handed out again), walking,
    /// queueing and taking their products, the products flying onto the counter and checked out, the cash held out, the
    /// change counted onto the pile and back, the customer leaving. Only three kinds of frame may: one that saves (a
    /// sale's cash and count, the shelf a customer took from, all kept as text), one that builds a template's first
    /// copies, with the frame after it that wakes them, and one that shows an amount never shown before. The ad break
    /// is taken out: every twelve seconds its poll asks the ad network for an interstitial, outside work of its own.
    /// </summary>
    [Fact]
    public void FramesOfABusyStoreAllocateNothingOnceSettledUnlessTheySaveBuildAFirstCopyOrShowANewAmount()
    {
        using var engine = BusyStore.Build();
        engine.FindComponent<AdBreak>()!.DestroyComponent();
        var (saved, sales) = (false, 0);
        ((MemoryPreferenceStore)engine.Prefs).StepSaved += keys =>
        {
            saved = true;
            if (keys.Contains("CustomerServed")) sales++;
        };
        for (var i = 0; i < SettleFrames; i++) engine.Step(1f / 60f);
        var customers = GameManger.Instance!.Customer;
        var (arrivals, quietFrames, builtLastFrame) = (0, 0, false);

        for (var i = 0; i < MeasuredFrames; i++)
        {
            var (objects, inside, amounts) = (engine.Objects.Count, customers.Count, NumberTexts.Count);
            saved = false;
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(1f / 60f);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (customers.Count > inside) arrivals++;
            var waking = builtLastFrame;
            builtLastFrame = engine.Objects.Count > objects;
            if (saved || builtLastFrame || waking || NumberTexts.Count > amounts) continue;
            quietFrames++;
            Assert.True(allocated == 0, $"frame {i} allocated {allocated} bytes without saving, building or showing a new amount");
        }

        Assert.True(sales >= 5 && arrivals >= 5, $"only {sales} sales and {arrivals} arrivals in {MeasuredFrames} frames");
        Assert.True(quietFrames > MeasuredFrames * 9 / 10, $"only {quietFrames} of {MeasuredFrames} frames neither saved nor built");
    }
}
