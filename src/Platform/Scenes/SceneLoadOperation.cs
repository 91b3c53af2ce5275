namespace Platform.Scenes;

/// <summary>A scene load in progress. With activation held back it waits, ready, until allowed.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, bool allowActivation)
    {
        SceneName = sceneName;
        AllowSceneActivation = allowActivation;
    }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }
    /// <summary>The scene may become active once loaded.</summary>
    public bool AllowSceneActivation { get; set; }
    /// <summary>0 while loading, 0.9 when ready and held back, 1 once active.</summary>
    public float Progress { get; internal set; }
    /// <summary>The scene has become active.</summary>
    public bool IsDone { get; internal set; }
    /// <summary>Raised when the scene has become active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
