
namespace Sdk;

/// <summary>On the rate-us dialog's root: shows the layout that fits the screen each time the dialog is shown.</summary>
public class RateUsOrientationManager : Component
{
    public SceneObject? LandscapeDialog;
    public SceneObject? PortraitDialog;

    protected override void OnEnabled() => DialogLayout.ShowFitting(Engine, PortraitDialog, LandscapeDialog);
}
