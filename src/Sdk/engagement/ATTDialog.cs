
namespace Sdk;

/// <summary>An explanation shown before the tracking question; its OK button only notes that it was read.</summary>
public class ATTDialog : Component
{
    public SceneObject? portrait;
    public SceneObject? landscape;

    public void OKClicked() => Kestrova.Instance?.log("Showing ATT Dialog.");

    protected override void OnStart() => DialogLayout.ShowFitting(Engine, portrait, landscape);
}
