
namespace Sdk;

/// <summary>An explanation shown before the tracking question; its OK button only notes that it was read.</summary>
public class ATTDialog : Component
{
    /// <summary>The dialog's portrait layout.</summary>
    public SceneObject? portrait;
    /// <summary>The dialog's landscape layout.</summary>
    public SceneObject? landscape;

    /// <summary>The OK button.</summary>
    public void OKClicked() => Kestrova.Instance?.log("Showing ATT Dialog.");

    /// <inheritdoc/>
    protected override void OnStart() => DialogLayout.ShowFitting(Engine, portrait, landscape);
}
