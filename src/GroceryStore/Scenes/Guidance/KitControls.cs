
namespace GroceryStore.Scenes.Guidance;

/// <summary>The kit's look pad and movement joystick, each on its own object so the counter can hide them.</summary>
public sealed record KitControls(SceneObject TouchPad, SceneObject JoyStick);
