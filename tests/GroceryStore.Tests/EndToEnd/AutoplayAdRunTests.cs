using System.Globalization;
using System.Text.Json;
using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.EndToEnd;

/// <summary>The sale's interstitial in an autoplayed run, read back from the events and the log.</summary>
public class AutoplayAdRunTests : IDisposable
{
    // The count of the game's remote values when none reached it: the sale that offers the interstitial.
    private const int CountedSale = 5;

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void TheCountedSaleShowsTheInterstitialWhichIsPaidForItsPlacementAndClosedAndGameTimeGoesOn()
    {
        // Without ad breaks, whose interstitials could take the one the sale would show.
        var remote = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(remote, """{"CanShowAdBreak":false}""");
        var run = ProgramRun.Start(["--headless", "--autoplay", "--seconds", "600", "--seed", "3", "--data-dir", _dir.Path, "--remote-config", remote], timeoutSeconds: 240);
        Assert.Equal(0, run.ExitCode);
        var events = ProgramRun.Start("events", "--data-dir", _dir.Path).Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var log = File.ReadAllLines(Path.Combine(_dir.Path, "game.log")).ToList();

        // The closing quote and comma in the prefix keep out longer event names. Single fails on
        // two matches as well as on none, so a second interstitial in the run would break the
        // test.
        var impression = Assert.Single(events, e => e.StartsWith("""{"name":"ad_impression",""", StringComparison.Ordinal) && e.Contains("INTER", StringComparison.Ordinal));
        Assert.Matches("""^\{"name":"ad_impression","params":\[\["ad_platform","AppLovin"\],\["ad_source","AppLovin"\],\["ad_unit_name","[^"]+"\],\["ad_format","INTER"\],\["value",[0-9.E-]+\],\["currency","USD"\]\]\}$""", impression);
        var paid = Assert.Single(events, e => e.StartsWith("""{"name":"AdPaid",""", StringComparison.Ordinal) && e.Contains("On_Customer_Serve", StringComparison.Ordinal));
        // Matched as text because LevelNo is sent twice and both places count. The pattern is
        // anchored at both ends, so an extra, missing or moved parameter fails.
        Assert.Matches("""^\{"name":"AdPaid","params":\[\["Placeholder","On_Customer_Serve"\],\["LevelNo",-?\d+\],\["AdSource","AppLovin"\],\["AdPlatform","Max"\],\["AdUnitName","[^"]+"\],\["Currency","USD"\],\["value",[0-9.E-]+\],\["LevelNo",-?\d+\],\["LevelType","\w+"\],\["AdFormat","Interestitial"\]\]\}$""", paid);
        Assert.Contains(events, e => e.StartsWith("""{"name":"AdRequest","params":[["Placeholder","N.A"]""", StringComparison.Ordinal) && e.Contains("""["AdFormat","Interestitial"]""", StringComparison.Ordinal));
        // IndexOf gives -1 when the line is missing. Take(-1) then yields nothing, and the count
        // of 0 fails against the expected 5, so a missing opening needs no check of its own.
        var opened = log.IndexOf("Kestrova: InterHandleAdOpening event received");
        Assert.Equal(CountedSale, log.Take(opened).Count(l => l.StartsWith("__customer Money ", StringComparison.Ordinal)));
        var closed = log.IndexOf("Kestrova: InterHandleAdClosed event received");
        // A missing close gives -1, which lies below the range, so this also proves that the index
        // is usable before Skip takes it.
        Assert.InRange(closed, opened + 1, int.MaxValue);
        // The open-ad pause ends 15 s of game time after the close: game time went on once the ad closed.
        Assert.Contains(log.Skip(closed), l => l == "Kestrova: Temporary OpenAds Paused Disabled");
    }

    [Fact]
    public void AdBreaksDueEarlyShowTheAdBreakInterstitialAndTheRevenueValueIsTheSumOfEveryPaidValue()
    {
        var remote = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(remote, """{"AdBreakWait":20}""");

        var run = ProgramRun.Start(["--headless", "--autoplay", "--seconds", "240", "--seed", "3", "--data-dir", _dir.Path, "--remote-config", remote], timeoutSeconds: 240);

        Assert.Equal(0, run.ExitCode);
        var events = ProgramRun.Start("events", "--data-dir", _dir.Path).Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l)).ToList();
        var paid = events.Where(e => Name(e) == "AdPaid").ToList();
        Assert.Contains(paid, e => Parameter(e, "Placeholder").GetString() == "Ad_Break");
        // The whole filtered sequence is compared, so each of the five must be sent once, in this
        // order from Top50 down to Top10.
        Assert.Equal(["AdLTV_OneDay_Top50Percent", "AdLTV_OneDay_Top40Percent", "AdLTV_OneDay_Top30Percent", "AdLTV_OneDay_Top20Percent", "AdLTV_OneDay_Top10Percent"],
            events.Select(Name).Where(n => n.StartsWith("AdLTV_", StringComparison.Ordinal)));
        // Each value is narrowed to float before it is added as a double, so the sum is built from
        // single-precision amounts: 0.1, for instance, is added as about 0.1000000015.
        var sum = paid.Sum(e => (double)(float)Parameter(e, "value").GetDouble());
        // A prefs line holds name, type and value parted by tabs, so the value is field 2. The tab
        // in the prefix keeps out a longer key that starts with the same name.
        var saved = ProgramRun.Start("prefs", "--data-dir", _dir.Path).Stdout.Split('\n').Single(l => l.StartsWith("userLevelLTV\t", StringComparison.Ordinal));
        Assert.Equal(sum, double.Parse(saved.Split('\t')[2], CultureInfo.InvariantCulture), 1e-6);
    }

    [Fact]
    public void ARefusedConsentShowsAndLoadsNoAdInAWholeAutoplayedRun()
    {
        var services = Path.Combine(_dir.Path, "services.json");
        File.WriteAllText(services, """{"consent":{"adsAllowed":false}}""");

        var run = ProgramRun.Start(["--headless", "--autoplay", "--seconds", "600", "--seed", "3", "--data-dir", _dir.Path, "--services", services], timeoutSeconds: 240);

        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllLines(Path.Combine(_dir.Path, "game.log"));
        Assert.Contains("Kestrova: Consent does not allow ads to be requested: analytics are not started and the main menu opens without ads.", log);
        Assert.Contains("Kestrova: Consent does not allow ads: no ad is asked of any network in this run.", log);
        // Opened, loaded, failed to load or shown: any of these means a network was asked for an ad.
        string[] adLines = ["AdOpening", "AdLoaded", "ad loaded", "FailedToReceiveAd", "FailedToLoad", "failed to load", "Displayed app open ad", "Loading Open Ads", "Loading OpenAds"];
        Assert.DoesNotContain(log, l => adLines.Any(a => l.Contains(a, StringComparison.Ordinal)));
        // Reaches further than ads: analytics are not started without consent, so no event of any
        // kind may be printed.
        Assert.Equal("", ProgramRun.Start("events", "--data-dir", _dir.Path).Stdout);
    }

    [Fact]
    public void AdBreaksGoOnWhenEveryInterstitialFailsToShow()
    {
        var services = Path.Combine(_dir.Path, "services.json");
        File.WriteAllText(services, """{"admob":{"displayFails":true},"max":{"displayFails":true}}""");

        var run = ProgramRun.Start(["--headless", "--autoplay", "--seconds", "1500", "--seed", "3", "--data-dir", _dir.Path, "--services", services], timeoutSeconds: 240);

        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllLines(Path.Combine(_dir.Path, "game.log"));
        // A 120-second wait, the countdown and the failed show: a cycle every two minutes or so, as when ads show, but
        // for the breaks held back while a sale is under way, which in a store grown past its first licence, its shelves
        // stocked with several goods by the dozen, is most of the time: 25 minutes of play see a few.
        Assert.InRange(log.Count(l => l.StartsWith("AdBreak wait", StringComparison.Ordinal)), 3, 10);
        Assert.Contains(log, l => l.StartsWith("Kestrova: InterHandleAdFailedToDisplay event received with message: ", StringComparison.Ordinal));
    }

    private static string Name(JsonDocument sent) => sent.RootElement.GetProperty("name").GetString()!;

    /// <summary>
    /// Gives the value of the first pair with that name, so of a name sent twice, such as LevelNo
    /// in AdPaid, the later value is not seen. A missing name makes First throw, which fails the
    /// test.
    /// </summary>
    private static JsonElement Parameter(JsonDocument sent, string name) =>
        sent.RootElement.GetProperty("params").EnumerateArray().First(p => p[0].GetString() == name)[1];
}
