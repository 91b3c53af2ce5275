/*
 * Raises the store level through LevelUpReport and checks the two effects, a progression line in
 * the platform log and the rating dialog, with the SDK present and without it.
 */
using Sdk;

namespace Store.Tests;

public class LevelUpReportTests
{
    private readonly ComponentWorld _world = new();

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void ALevelUpReportsTheFinishedLevelAndOffersTheRatingOnReachingTheConfiguredLevel(int newStoreLevel, bool prompts)
    {
        _world.Add<GooglePlayReviewManager>("Reviews").EnableInAppReview = true;
        _world.Step();
        var sdk = Kestrova.Instance!;
        // The configured level is 5 but the dialog opens for a raise to 4, so the match is one
        // below the setting; 3 and 5 leave it closed.
        sdk.UserReviewLevelNo = 5;
        sdk.RateUsDialog = _world.Create("Rate us");
        // The dialog has to start hidden, since its active state is what shows whether the rating
        // was offered.
        sdk.RateUsDialog.SetActive(false);

        LevelUpReport.LevelRaised(newStoreLevel);

        Assert.Contains($"Kestrova: ProgressionEvent::LevelComplete:Classic:{newStoreLevel}: NotApplicable", _world.Lines(LogChannel.Platform));
        Assert.Equal(prompts, sdk.RateUsDialog.ActiveSelf);
    }

    [Fact]
    public void WithoutTheSdkALevelUpReportsNothing()
    {
        // Built after the field's world, which has the SDK, and it is this second world's log that
        // is searched.
        var world = new ComponentWorld(withSdk: false);

        LevelUpReport.LevelRaised(4);

        Assert.DoesNotContain(world.Logs.Lines, l => l.Message.Contains("ProgressionEvent", StringComparison.Ordinal));
    }
}
