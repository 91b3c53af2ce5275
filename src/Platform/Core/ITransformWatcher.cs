namespace Platform.Core;

/// <summary>Told of every move of one transform (its physics body), so that only moved bodies are synced.</summary>
internal interface ITransformWatcher
{
    void MarkMoved();
}
