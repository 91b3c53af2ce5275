namespace Sdk;

public partial class Kestrova
{
    private bool testModeByOptions;

    /// <summary>Test mode the host asked for in its options: it holds whatever remote configuration says.</summary>
    internal bool TestModeByOptions => testModeByOptions;

    /// <summary>
    /// Takes the host's options: the scenes, both networks' ad units, test mode and the privacy flags. Call it once,
    /// before the SDK's first frame; later it changes nothing and raises <see cref="Problem"/>.
    /// </summary>
    public void Configure(KestrovaOptions options)
    {
        if (IsStarted)
        {
            ReportProblem(KestrovaProblemKind.ConfiguredTooLate, "Configure was called after the SDK started: the options are ignored.");
            return;
        }
        SplashSceneName = options.SplashSceneName;
        MainMenuSceneName = options.MainMenuSceneName;
        EnableLogs = options.EnableLogs;
        EnableBannerOnInit = options.EnableBannerOnInit;
        isChildDirected = options.IsChildDirected;
        testModeByOptions = options.TestMode;
        UseAdmobUnits(options.Admob);
        UseMaxUnits(options.Max);
    }

    private void UseAdmobUnits(AdmobAdUnits units)
    {
        AdmobOpenAdID = units.OpenAd;
        AdmobBannerID = units.Banner;
        AdmobBigBannerID = units.BigBanner;
        AdmobInterID = units.Interstitial;
        AdmobRVideoID = units.RewardedVideo;
        AdmobRVInterID = units.RewardedInterstitial;
    }

    private void UseMaxUnits(MaxAdUnits units)
    {
        ApplovinSDKKey = units.SdkKey;
        ApplovinOpenAdID = units.OpenAd;
        ApplovinBannerUnitID = units.Banner;
        ApplovinBigBannerUnitID = units.BigBanner;
        ApplovoinInterestitialUnitID = units.Interstitial;
        ApplovoinRewardedVideoUnitID = units.RewardedVideo;
    }
}
