namespace Sdk;

/// <summary>The facade's banner bookkeeping, as both networks' banner managers keep it for either format.</summary>
internal static class BannerSteps
{
    /// <summary>
    /// A loaded view counts as shown, unless a hide was asked for since its show: then it is hidden again, and the
    /// hide request is done with.
    /// </summary>
    public static void Loaded(ref bool hideCallSent, ref bool beingShown, Action hide)
    {
        if (!hideCallSent)
        {
            beingShown = true;
            return;
        }
        hide();
        hideCallSent = false;
    }

    /// <summary>
    /// A click pauses app-open ads with the release timer started at once; the facade clears the click mark when the
    /// app regains focus and restarts the release, so no app-open ad greets the user back from the banner's page.
    /// </summary>
    public static void Clicked(Kestrova sdk)
    {
        sdk.pauseOpenAdsTemporarily();
        sdk.enableOpenAdsWhichWereTemporarilyPaused();
        sdk.isBannerClicked = true;
    }
}
