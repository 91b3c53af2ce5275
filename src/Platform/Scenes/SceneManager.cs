namespace Platform.Scenes;

/// <summary>
/// Scenes by name, each a recipe that builds its objects. Loads take effect at the start of the next
/// frame; a background load becomes ready one frame later and then waits for its activation.
/// </summary>
public sealed class SceneManager(Engine engine)
{
    private readonly Dictionary<string, Action<Engine>> _scenes = new();
    private readonly List<SceneLoadOperation> _pending = new();

    /// <summary>The name of the active scene.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene has been built and become active, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Registers how to build a scene by name.</summary>
    public void Register(string name, Action<Engine> build) => _scenes[name] = build;

    /// <summary>Whether a scene of that name is registered.</summary>
    public bool Exists(string name) => _scenes.ContainsKey(name);

    /// <summary>Loads a scene, which becomes active at the next frame's scene switch.</summary>
    public SceneLoadOperation Load(string name) => Queue(name, allowActivation: true);

    /// <summary>Loads in the background; the scene waits until <see cref="SceneLoadOperation.AllowSceneActivation"/>.</summary>
    public SceneLoadOperation LoadInBackground(string name, bool allowActivation = false) => Queue(name, allowActivation);

    /// <summary>Builds the scene at once (start-up and tests), without waiting for a frame.</summary>
    public void LoadNow(string name)
    {
        var op = new SceneLoadOperation(name, true);
        Activate(op);
    }

    internal void ProcessPending()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            if (op.Progress < 0.9f)
            {
                op.Progress = 0.9f;
                if (!op.AllowSceneActivation) continue;
            }
            if (!op.AllowSceneActivation) continue;
            _pending.RemoveAt(i);
            Activate(op);
            return;
        }
    }

    private SceneLoadOperation Queue(string name, bool allowActivation)
    {
        if (!_scenes.ContainsKey(name)) throw new ArgumentException($"No scene named {name}", nameof(name));
        var op = new SceneLoadOperation(name, allowActivation);
        _pending.Add(op);
        return op;
    }

    private void Activate(SceneLoadOperation op)
    {
        if (!_scenes.TryGetValue(op.SceneName, out var build))
            throw new ArgumentException($"No scene named {op.SceneName}");
        engine.ClearSceneObjects();
        ActiveSceneName = op.SceneName;
        build(engine);
        op.Complete();
        SceneLoaded?.Invoke(op.SceneName);
    }
}
