
namespace Sdk;

/// <summary>A plain dialog that shows the layout fitting the screen and nothing more.</summary>
public class CustomATT : Component
{
    public SceneObject? portait;
    public SceneObject? landscape;

    protected override void OnStart() => DialogLayout.ShowFitting(Engine, portait, landscape);
}
