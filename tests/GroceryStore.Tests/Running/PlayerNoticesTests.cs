using GroceryStore.Running;
using GroceryStore.Scenes;
using GroceryStore.Tests.Support;
using Platform;
using Platform.Ui;

namespace GroceryStore.Tests.Running;

[Collection(EngineCollection.Name)]
public class PlayerNoticesTests
{
    [Fact]
    public void A_line_told_before_the_game_exists_is_logged_and_shown_once_when_it_starts()
    {
        var notices = new PlayerNotices();
        notices.Tell("prefs.db in /data is damaged; kept it as prefs.db.damaged-1");
        var logs = new CapturingLogSink();
        using var engine = new Engine(new MemoryPreferenceStore(), seed: 1);
        engine.Log.Attach(logs);

        notices.Attach(engine);
        SceneCatalog.RegisterAll(engine);
        SdkObject.Create(engine);
        engine.Scenes.LoadNow(SceneCatalog.First);
        engine.Step(1f / 60f);

        Assert.Equal("prefs.db in /data is damaged; kept it as prefs.db.damaged-1", Assert.Single(ToastBoard.Of(engine).Active).Message);
        Assert.Contains(new LogLine(LogChannel.Platform, LogLevel.Warning, "prefs.db in /data is damaged; kept it as prefs.db.damaged-1"), logs.Lines);
    }
}
