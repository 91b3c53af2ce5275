
namespace GroceryStore.Scenes.Room;

/// <summary>The open/closed sign: a post with a face for each state, one shown at a time.</summary>
public sealed record BuiltSign(SceneObject Root, SceneObject OpenFace, SceneObject ClosedFace);
