
namespace Sdk.Tests;

public class KestrovaConsentTests
{
    private readonly SdkWorld _world = new();

    [Theory]
    [InlineData("no network for the form", false, null, "Kestrova: Error in OnConsentInfoUpdated no network for the form")]
    [InlineData(null, true, "the form would not load", "the form would not load")]
    [InlineData(null, true, null, null)]
    [InlineData(null, false, null, null)]
    public void ConsentErrorsAndAnsweredConsentAllStartAnalytics(string? updateError, bool formRequired, string? formError, string? errorLine)
    {
        _world.Consent.UpdateError = updateError;
        _world.Consent.FormRequired = formRequired;
        _world.Consent.FormError = formError;

        _world.RunStartUp(s => s.isChildDirected = true);

        Assert.Equal(true, _world.Consent.ToldUnderAgeOfConsent);
        Assert.Contains("Kestrova: Firebase is ready", _world.PlatformLines);
        Assert.True(_world.Firebase.isFirebaseOkToUse());
        if (errorLine is not null) Assert.Contains(errorLine, _world.PlatformLines);
        Assert.Equal(SdkWorld.MainMenuScene, _world.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ConsentThatForbidsAdsOpensTheMainMenuWithoutStartingAnalyticsAndSaysWhy()
    {
        _world.Consent.AdsAllowed = false;

        _world.RunStartUp();

        Assert.Equal(SdkWorld.MainMenuScene, _world.Engine.Scenes.ActiveSceneName);
        Assert.False(_world.Firebase.isFirebaseOkToUse());
        Assert.DoesNotContain(_world.PlatformLines, l => l.StartsWith("Kestrova: Default LTV Values Set:"));
        Assert.Contains("Kestrova: Consent does not allow ads to be requested: analytics are not started and the main menu opens without ads.", _world.PlatformLines);
        Assert.Empty(_world.Analytics.Events);
    }
}
