using System.Collections;

namespace Sdk;

/// <summary>
/// Drives the store's in-app review: the review information is asked for once per run and spent on one
/// launch of the rating sheet. The service answers on its own thread; the answers are only stored there and
/// the routines waiting on them go on in the frame loop.
/// </summary>
public class GooglePlayReviewManager : Component
{
    private const string DisabledMessage = "Cannot Show inApp Review its Disabled.";

    private ReviewInfo? _playReviewInfo;
    private IReviewService? _reviewManager;
    /// <summary>The store's in-app review may be offered; remote key "SDKEnableInAppReview".</summary>
    public bool EnableInAppReview;

    private volatile ServiceAnswer? _answer;

    /// <summary>The manager: the recorded one, else the first found among the loaded objects.</summary>
    public static GooglePlayReviewManager? Instance
    {
        get
        {
            var engine = Engine.Current;
            return engine.Slots.FindLiving<GooglePlayReviewManager>() ?? Record(engine, engine.FindComponent<GooglePlayReviewManager>());
        }
    }

    /// <inheritdoc/>
    protected override void OnWake()
    {
        if (Engine.Slots.FindLiving<GooglePlayReviewManager>() is null) Record(Engine, this);
    }

    /// <summary>Preloads the review service's data.</summary>
    public void loadData()
    {
        if (EnableInAppReview) StartRoutine(Preload());
    }

    /// <summary>Launches the rating sheet; true when a launch was started.</summary>
    public bool ShowRateUsDialog()
    {
        var sdk = Kestrova.Instance;
        if (!EnableInAppReview)
        {
            sdk?.log(DisabledMessage);
            return false;
        }
        sdk?.pauseOpenAdsTemporarily();
        var ready = _reviewManager is not null && _playReviewInfo is not null;
        if (ready) StartRoutine(Launch());
        else sdk?.log("inAppReviewDialog: Review Manager is Null or _playReviewInfo is Null because it has Failed or Shown once.");
        sdk?.enableOpenAdsWhichWereTemporarilyPaused();
        return ready;
    }

    private IEnumerator Preload()
    {
        var sdk = Kestrova.Instance;
        if (!EnableInAppReview)
        {
            sdk?.log(DisabledMessage);
            yield break;
        }
        _reviewManager = Engine.Services.Review;
        _answer = null;
        _reviewManager.RequestReviewFlow((info, error) => _answer = new ServiceAnswer(info, error));
        yield return new WaitUntil(() => _answer is not null);
        var answer = _answer!;
        if (answer.Error is not null) sdk?.log("inAppReviewDialog Error While Loading.: " + answer.Error);
        else _playReviewInfo = answer.Info;
    }

    private IEnumerator Launch()
    {
        var sdk = Kestrova.Instance;
        if (!EnableInAppReview)
        {
            sdk?.log(DisabledMessage);
            yield break;
        }
        sdk?.log("inAppReviewDialog: Tyring to launch Review Dialog.");
        _answer = null;
        _reviewManager!.LaunchReviewFlow(_playReviewInfo!, error => _answer = new ServiceAnswer(null, error));
        // Spent whatever the answer: the information is good for one attempt.
        _playReviewInfo = null;
        yield return new WaitUntil(() => _answer is not null);
        var error = _answer!.Error;
        if (error is not null)
        {
            sdk?.log("inAppReviewDialog Error While Showing..: " + error);
            sdk?.logEvent("inAppReviewDialogFailed");
            yield break;
        }
        sdk?.log("inAppReviewDialog Showing");
        sdk?.pauseOpenAdsTemporarily();
        sdk?.enableOpenAdsWhichWereTemporarilyPaused();
        sdk?.logEvent("inAppReviewDialogShown");
    }

    private static GooglePlayReviewManager? Record(Engine engine, GooglePlayReviewManager? manager)
    {
        engine.Slots.Set(manager);
        return manager;
    }

    private sealed record ServiceAnswer(ReviewInfo? Info, string? Error);
}
