
namespace Platform.Core;

/// <summary>Moves an object and what is shown below it to another layer.</summary>
public static class LayerTree
{
    /// <summary>Puts <paramref name="root"/> and every active object below it on <paramref name="layer"/>; hidden objects keep theirs.</summary>
    public static void Set(SceneObject root, int layer)
    {
        root.Layer = layer;
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner.ActiveSelf) Set(children[i].Owner, layer);
    }
}
