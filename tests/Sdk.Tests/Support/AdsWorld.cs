
namespace Sdk.Tests;

/// <summary>
/// An initialised SDK whose remote values serve every format from one network, app-open ads included, with both
/// networks answering at once and their creatives closable after half a second. <paramref name="remote"/> adds
/// remote values; <paramref name="openAdIds"/> gives the app-open ad units, so the start-up shows an app-open ad.
/// </summary>
public sealed class AdsWorld : IDisposable
{
    public const float Countdown = 0.5f;

    private readonly TempJsonFile _remote;

    public AdsWorld(bool admob = false, int session = 1, bool rvInterAdmob = false, bool fill = true, string remote = "", bool openAdIds = false)
    {
        var flag = admob ? "true" : "false";
        _remote = new TempJsonFile("{\"SDKareIntertitialsAdmob\":" + flag + ",\"SDKareRewardedAdmob\":" + flag + ",\"SDKisBannerAdmob\":" + flag
            + ",\"SDKisOpenAdsAdmob\":" + flag + ",\"isRVInterAdmob\":" + (rvInterAdmob ? "true" : "false") + remote + "}");
        var prefs = new MemoryPreferenceStore();
        if (session > 1) prefs.SetInt("SDKsessionNumber", session - 1);
        World = SdkWorld.Serving(_remote.Path, prefs);
        foreach (var settings in new[] { Admob.Settings, Max.Settings })
        {
            settings.LoadLatencySeconds = 0;
            settings.CountdownSeconds = Countdown;
            settings.Fill = fill;
        }
        Sdk = World.RunStartUp(s =>
        {
            s.areIntertitialsAdmob = admob;
            s.areRewardedAdmob = admob;
            s.isBannerAdmob = admob;
            s.isRVInterAdmob = rvInterAdmob;
            if (openAdIds) SdkWorld.GiveOpenAdIds(s);
        });
        SdkWorld.Init(Sdk);
        World.Step(5);
    }

    public SdkWorld World { get; }
    public Kestrova Sdk { get; }
    public SimulatedAdmob Admob => World.Admob;
    public SimulatedMax Max => World.Max;
    public InterestitialsManager Inter => InterestitialsManager.Instance!;
    public RVManager Videos => RVManager.Instance!;
    public AdmobRVInter RVInter => AdmobRVInter.Instance!;
    /// <summary>The app-open manager the remote values chose.</summary>
    public OpenAdManager OpenAds => Sdk.isOpenAdsAdmob ? AdmobOpenAds.Instance! : MaxOpenAds.Instance!;
    public AdCreative? Showing => AdStage.Of(World.Engine).Showing;

    /// <summary>
    /// Lets the countdown run out, presses Close and lets the close reach the managers (on Admob a frame
    /// later than on Max, through the managers' report flags).
    /// </summary>
    public void WatchAndClose()
    {
        var ad = Showing ?? throw new InvalidOperationException("No ad is showing");
        World.RunFor(Countdown + 0.1f);
        ad.PressClose();
        World.Step(2);
    }

    /// <summary>Closes the creative before its countdown ran out.</summary>
    public void CloseEarly()
    {
        var ad = Showing ?? throw new InvalidOperationException("No ad is showing");
        ad.Close();
        World.Step(2);
    }

    public IEnumerable<string> Lines => World.PlatformLines;

    public int Count(string eventName) => World.EventsNamed(eventName).Count();

    /// <summary>The "AdRequest" events of one format (an <c>AdFormats</c> name), whichever network asked.</summary>
    public int Requests(string format) => World.EventsNamed("AdRequest").Count(e => e.Parameters[9].TextValue == format);

    public void Dispose() => _remote.Dispose();
}
