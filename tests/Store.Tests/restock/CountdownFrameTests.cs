
/*
 * Steps a running countdown frame by frame and measures the bytes allocated on the test's thread.
 */
namespace Store.Tests;

[Collection(MeasuredAlone.Name)]
public class CountdownFrameTests
{
    /// <summary>The countdown writes its text only when the shown second changes; every other counting frame allocates nothing.</summary>
    [Fact]
    public void FramesOfARunningCountdownAllocateNothingUnlessTheShownTimeChanges()
    {
        var world = new ComponentWorld(withSdk: false);
        world.FinishTutorial();
        var restock = new Restocking(world);
        restock.Add(ProductType.Orange_1, 1, 120);
        restock.Cart.buy();
        // One second passes first, which keeps the frames right after buying out of the
        // measurement.
        world.Step(60);
        var measured = 0;

        for (var i = 0; i < 600; i++)
        {
            var shown = restock.Timer.countdownText.Text;
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Engine.Step(1f / 60f);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // A different string object means the text was rewritten, and that frame may allocate.
            if (!ReferenceEquals(shown, restock.Timer.countdownText.Text)) continue;
            measured++;
            Assert.True(allocated == 0, $"counting frame {i} allocated {allocated} bytes at {shown}");
        }

        // 600 frames last ten seconds, so about ten change the text and some 590 are measured.
        Assert.InRange(measured, 580, 599);
        Assert.Empty(restock.Delivered);
    }
}
