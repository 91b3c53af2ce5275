
namespace Sdk;

/// <summary>
/// The dialog the facade shows when an ad request finds the device offline with the no-internet check on: quit
/// the app, or retry, which closes it only once a network is reachable.
/// </summary>
public class NoInternetDialog : Component
{
    /// <summary>The landscape layout.</summary>
    public SceneObject? landscape;
    /// <summary>The portrait layout.</summary>
    public SceneObject? portrait;

    /// <summary>The Quit button.</summary>
    public void quite()
    {
        Kestrova.Instance?.logEvent("AppQuitNoInternet");
        Engine.Quit();
    }

    /// <summary>The Retry button.</summary>
    public void retry()
    {
        if (Engine.Services.Network.Reachability != NetworkReachability.NotReachable)
        {
            DialogLayout.Hide(DialogLayout.Chosen(Engine, portrait, landscape));
            // Closing the dialog's own object too lets the facade's next failed check show it again.
            Object.SetActive(false);
            return;
        }
        var sdk = Kestrova.Instance;
        sdk?.logEvent("RetryInternetCheck");
        sdk?.log("There is No Network Connection.");
    }

    /// <inheritdoc/>
    protected override void OnEnabled() => DialogLayout.ShowFitting(Engine, portrait, landscape);
}
