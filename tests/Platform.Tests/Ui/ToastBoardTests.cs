/*
 * Checks a toast board's timing, its limit on visible toasts, and that there is one board per
 * engine.
 */
using TestKit;

namespace Platform.Tests.Ui;

public sealed class ToastBoardTests
{
    [Fact]
    public void AToastGoesAwayAfterItsSecondsOfRealTimeEvenWhileTheGameIsPaused()
    {
        var world = new HeadlessWorld();
        var board = ToastBoard.Of(world.Engine);
        board.Show("Saved", seconds: 1f);
        // Stops game time only after the toast is up; its second must still run out, so it is
        // there at 0.9 s and gone at 1.1 s.
        world.Engine.Time.TimeScale = 0f;
        world.RunFor(0.9f);
        var shownLate = board.Active.Count;
        world.RunFor(0.2f);
        Assert.Equal((1, 0), (shownLate, board.Active.Count));
    }

    [Fact]
    public void TheOldestToastsMakeRoomForNewOnes()
    {
        var world = new HeadlessWorld();
        var board = ToastBoard.Of(world.Engine);
        board.MaxVisible = 2;
        // With room for two, the third message pushes out "one", and the rest keep their order.
        foreach (var message in new[] { "one", "two", "three" }) board.Show(message);
        Assert.Equal(["two", "three"], board.Active.Select(t => t.Message));
    }

    [Fact]
    public void EveryCallerInAWorldReachesTheSameBoard()
    {
        var world = new HeadlessWorld();
        Assert.Same(ToastBoard.Of(world.Engine), ToastBoard.Of(world.Engine));
        Assert.NotSame(ToastBoard.Of(world.Engine), ToastBoard.Of(new HeadlessWorld().Engine));
    }
}
