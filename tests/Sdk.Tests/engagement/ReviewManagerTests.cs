
/*
 * Checks the in-app review flow, in which review information is loaded ahead on the way to the
 * store and spent by the first launch, whether that succeeds or fails. Requests go through
 * ShowRateUsDialog or the facade, and the launch finishes over later frames, so tests step the
 * world before counting sheets.
 */
namespace Sdk.Tests;

public class ReviewManagerTests
{
    private const string NullMessage = "Kestrova: inAppReviewDialog: Review Manager is Null or _playReviewInfo is Null because it has Failed or Shown once.";
    private readonly SdkWorld _world = new();

    [Fact]
    public void TheSheetIsShownOnceAndASecondRequestInTheRunAnswersFalseWithTheNullMessage()
    {
        _world.RunToStore();

        Assert.True(_world.Reviews.ShowRateUsDialog());
        _world.Step(2);
        // The first launch used up the loaded information, so nothing is left to show.
        Assert.False(_world.Reviews.ShowRateUsDialog());
        _world.Step(2);

        Assert.Equal(1, _world.Review.SheetsShown);
        Assert.Single(_world.EventsNamed("inAppReviewDialogShown"));
        Assert.Contains("Kestrova: inAppReviewDialog Showing", _world.PlatformLines);
        Assert.Equal(NullMessage, _world.PlatformLines.Last(l => l.StartsWith("Kestrova: inAppReviewDialog", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFailedPreloadIsLoggedWithItsCodeAndLeavesNothingToLaunch()
    {
        // Set before RunToStore, because the preload happens during that run.
        _world.Review.RequestError = "ErrorRequestingFlow";
        _world.RunToStore();

        Assert.False(_world.Reviews.ShowRateUsDialog());

        Assert.Contains("Kestrova: inAppReviewDialog Error While Loading.: ErrorRequestingFlow", _world.PlatformLines);
        Assert.Equal(NullMessage, _world.PlatformLines.Last(l => l.Contains("inAppReviewDialog", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFailedLaunchSendsInAppReviewDialogFailedAndSpendsTheInformation()
    {
        _world.Review.LaunchError = "ErrorLaunchingFlow";
        _world.RunToStore();

        // True means only that a launch was begun; its failure appears after the frames below.
        Assert.True(_world.Reviews.ShowRateUsDialog());
        _world.Step(2);

        Assert.Contains("Kestrova: inAppReviewDialog Error While Showing..: ErrorLaunchingFlow", _world.PlatformLines);
        Assert.Single(_world.EventsNamed("inAppReviewDialogFailed"));
        Assert.Empty(_world.EventsNamed("inAppReviewDialogShown"));
        Assert.Equal(0, _world.Review.SheetsShown);
        Assert.False(_world.Reviews.ShowRateUsDialog());
    }

    [Fact]
    public void WithReviewOffThePreloadAsksNothingAndEveryRequestAnswersFalse()
    {
        _world.RunToStore(reviewOn: false);

        // Switching review on now is too late: the preload was skipped, so no information exists
        // and the answer stays false.
        _world.Reviews.EnableInAppReview = true;
        Assert.False(_world.Reviews.ShowRateUsDialog());
        _world.Reviews.EnableInAppReview = false;
        Assert.False(_world.Reviews.ShowRateUsDialog());

        Assert.Equal("Kestrova: Cannot Show inApp Review its Disabled.", _world.PlatformLines.Last());
        // No load error may appear, which shows that the preload was never attempted.
        Assert.DoesNotContain(_world.PlatformLines, l => l.Contains("Error While Loading", StringComparison.Ordinal));
        Assert.Equal(0, _world.Review.SheetsShown);
    }

    [Fact]
    public void TheFacadesRequestOpensTheSheetOnTheNextFrame()
    {
        var sdk = _world.RunToStore();

        sdk.openReviewDialogByGoogle();
        // Nothing is shown within the call itself; the sheet needs the following frames.
        Assert.Equal(0, _world.Review.SheetsShown);
        _world.Step(2);

        Assert.Equal(1, _world.Review.SheetsShown);
    }
}
