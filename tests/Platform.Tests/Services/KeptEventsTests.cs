namespace Platform.Tests.Services;

public sealed class KeptEventsTests
{
    /// <summary>
    /// Past its capacity the ring keeps the latest events, oldest first, each with the parameters it was sent with,
    /// though the sender fills one array for every event; an event with more parameters than usual is kept whole.
    /// </summary>
    [Fact]
    public void KeepsTheLatestEventsInOrderWithTheirOwnParameters()
    {
        var kept = new KeptEvents();
        var parameters = new EventParameter[2];
        for (var i = 0; i < KeptEvents.Capacity + 3; i++)
        {
            parameters[0] = EventParameter.Integer("LevelNo", i);
            parameters[1] = EventParameter.Text("LevelType", i % 2 == 0 ? "Classic" : "Bonus");
            kept.Add("LevelComplete", parameters);
        }
        kept.Add("Wide", [.. Enumerable.Range(0, 12).Select(n => EventParameter.Integer("p" + n, n))]);

        var all = kept.Latest(int.MaxValue);
        Assert.Equal(256, all.Length);
        Assert.Equal((4L, "Classic"), (all[0].Parameters[0].IntegerValue, all[0].Parameters[1].TextValue));
        Assert.Equal((258L, "Classic"), (all[^2].Parameters[0].IntegerValue, all[^2].Parameters[1].TextValue));
        Assert.Equal(["p0", "p1", "p2", "p3", "p4", "p5", "p6", "p7", "p8", "p9", "p10", "p11"], all[^1].Parameters.Select(p => p.Name));
        Assert.Equal(["LevelComplete", "Wide"], kept.Latest(2).Select(e => e.Name));
    }

    [Fact]
    public void LatestOfFewerEventsThanAskedGivesThemAll()
    {
        var kept = new KeptEvents();
        Assert.Empty(kept.Latest(12));

        kept.Add("SDKInfo", [EventParameter.Text("Version", "3.3")]);
        kept.Add("TutorialDone", []);

        Assert.Equal(["SDKInfo", "TutorialDone"], kept.Latest(12).Select(e => e.Name));
    }
}
