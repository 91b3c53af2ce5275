using Platform.Tests.Support;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class ToastBoardTests
{
    [Fact]
    public void A_toast_goes_away_after_its_seconds_of_real_time_even_while_the_game_is_paused()
    {
        var world = new TestWorld();
        var board = ToastBoard.Of(world.Engine);
        board.Show("Saved", seconds: 1f);
        world.Engine.Time.TimeScale = 0f;
        world.RunFor(0.9f);
        var shownLate = board.Active.Count;
        world.RunFor(0.2f);
        Assert.Equal((1, 0), (shownLate, board.Active.Count));
    }

    [Fact]
    public void The_oldest_toasts_make_room_for_new_ones()
    {
        var world = new TestWorld();
        var board = ToastBoard.Of(world.Engine);
        board.MaxVisible = 2;
        foreach (var message in new[] { "one", "two", "three" }) board.Show(message);
        Assert.Equal(["two", "three"], board.Active.Select(t => t.Message));
    }

    [Fact]
    public void Every_caller_in_a_world_reaches_the_same_board()
    {
        var world = new TestWorld();
        Assert.Same(ToastBoard.Of(world.Engine), ToastBoard.Of(world.Engine));
        Assert.NotSame(ToastBoard.Of(world.Engine), ToastBoard.Of(new TestWorld().Engine));
    }
}
