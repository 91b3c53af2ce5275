/*
 * Checks that logging an event costs no memory once the client has logged its first, using the
 * current thread's allocation counter.
 */
using Platform.Tests.Support;

namespace Platform.Tests.Services;

[Collection(MeasuredAlone.Name)]
public sealed class KeptEventsAllocationTests
{
    [Fact]
    public void AnEventLoggedOnceTheRingIsMadeAllocatesNothing()
    {
        var client = new SimulatedAnalyticsClient(new ServiceAnswers(), new DesktopNetworkReachability(readDevice: false));
        var parameters = new EventParameter[3];
        // Pays the one-time costs before counting starts.
        client.LogEvent("LevelComplete", parameters);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Twice the capacity takes the ring past full, so overwriting old events is measured as
        // well as filling it.
        for (var level = 0; level < 2 * KeptEvents.Capacity; level++)
        {
            parameters[1] = EventParameter.Integer("LevelNo", level);
            client.LogEvent("LevelComplete", parameters);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2 * KeptEvents.Capacity - 1, client.Events[^1].Parameters[1].IntegerValue);
    }
}
