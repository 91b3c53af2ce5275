using GroceryStore.Scenes;
using Platform;
using TestKit;

namespace GroceryStore.Tests.Support;

/// <summary>The shared headless world with the program's own scenes: <see cref="Open"/> starts a run as the program does.</summary>
public sealed class StoreSceneWorld(MemoryPreferenceStore? prefs = null, int seed = 5) : HeadlessWorld(prefs, seed)
{
    /// <summary>Opens the first scene and runs its first frame.</summary>
    public Engine Open()
    {
        SceneCatalog.Open(Engine);
        Step();
        return Engine;
    }
}
