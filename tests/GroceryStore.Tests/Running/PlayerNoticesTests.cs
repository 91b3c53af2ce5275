/*
 * Checks that a notice told before any engine exists is held until Attach, then appears as one
 * toast and as a platform warning in the log.
 */
using GroceryStore.Running;
using GroceryStore.Tests.Support;

namespace GroceryStore.Tests.Running;

public class PlayerNoticesTests
{
    [Fact]
    public void ALineToldBeforeTheGameExistsIsLoggedAndShownOnceWhenItStarts()
    {
        var notices = new PlayerNotices();
        notices.Tell("prefs.db in /data is damaged; kept it as prefs.db.damaged-1");
        var world = new StoreSceneWorld(seed: 1);

        // Attach runs before Open, so the assertions see what remains once the store has opened.
        notices.Attach(world.Engine);
        world.Open();

        Assert.Equal("prefs.db in /data is damaged; kept it as prefs.db.damaged-1", Assert.Single(ToastBoard.Of(world.Engine).Active).Message);
        Assert.Contains(new LogLine(LogChannel.Platform, LogLevel.Warning, "prefs.db in /data is damaged; kept it as prefs.db.damaged-1"), world.Logs.Lines);
    }
}
