using System.Collections.Concurrent;

namespace Sdk;

/// <summary>
/// What the Admob network reported about a manager's ads, from whichever thread it reports on: each report
/// only raises a flag (or keeps its value; the flags are written and read through <see cref="Volatile"/>), and the manager's frame update hands them to its handlers in
/// the order they happen.
/// </summary>
internal sealed class AdmobAdReports
{
    private volatile AdmobFullScreenAd? _loaded;
    private volatile string? _loadError;
    private bool _opened;
    private bool _impression;
    private volatile AdmobAdValue? _paid;
    // The ads whose rewards came, in the order they came: a late reward names the ad it was earned on.
    private readonly ConcurrentQueue<AdmobFullScreenAd> _rewarded = new();
    private AdmobReward? _reward;
    private bool _clicked;
    private volatile string? _showError;
    private bool _closed;

    /// <summary>The load's answer.</summary>
    public void LoadAnswered(AdmobFullScreenAd? ad, string? error)
    {
        if (ad is null || error is not null) _loadError = error ?? "No ad was returned.";
        else _loaded = ad;
    }

    public void Attach(AdmobFullScreenAd ad)
    {
        ad.OnAdFullScreenContentOpened += () => Volatile.Write(ref _opened, true);
        ad.OnAdImpressionRecorded += () => Volatile.Write(ref _impression, true);
        ad.OnAdPaid += value => _paid = value;
        ad.OnAdClicked += () => Volatile.Write(ref _clicked, true);
        ad.OnAdFullScreenContentFailed += error => _showError = error;
        ad.OnAdFullScreenContentClosed += () => Volatile.Write(ref _closed, true);
    }

    /// <summary>The reward handler to pass with the show of <paramref name="ad"/>.</summary>
    public Action<AdmobReward> RewardHandlerFor(AdmobFullScreenAd ad) => reward =>
    {
        Volatile.Write(ref _reward, reward);
        _rewarded.Enqueue(ad);
    };

    public void HandOver(IAdmobAdHandlers handlers)
    {
        if (_loadError is { } loadError)
        {
            _loadError = null;
            handlers.AdLoadFailed(loadError);
        }
        if (_loaded is { } ad)
        {
            _loaded = null;
            handlers.AdLoaded(ad);
        }
        if (Take(ref _opened)) handlers.Opened();
        if (Take(ref _impression)) handlers.ImpressionRecorded();
        if (_paid is { } paid)
        {
            _paid = null;
            handlers.Paid(paid);
        }
        while (_rewarded.TryDequeue(out var rewardedAd))
        {
            if (Volatile.Read(ref _reward) is { } reward) Kestrova.Instance?.HeardReward(new AdReward(reward.Type, reward.Amount));
            handlers.Rewarded(rewardedAd);
        }
        if (Take(ref _clicked)) handlers.Clicked();
        if (_showError is { } showError)
        {
            _showError = null;
            handlers.FailedToShow(showError);
        }
        if (Take(ref _closed)) handlers.Closed();
    }

    private static bool Take(ref bool flag)
    {
        if (!Volatile.Read(ref flag)) return false;
        Volatile.Write(ref flag, false);
        return true;
    }
}
