namespace Platform.Ui;

/// <summary>
/// The live screen-space elements of a world, back to front: panels by their <see cref="UiElement.DrawOrder"/>, then
/// by creation, each drawn whole before the next; within a panel by draw order, then creation, so children made after
/// their panel draw over it. Each caller keeps one list, so collecting allocates nothing once it has grown.
/// </summary>
public sealed class UiDrawList
{
    private DrawKey[] _keys = new DrawKey[64];

    /// <summary>Fills <paramref name="into"/> (cleared first), sorted by draw order.</summary>
    public void Collect(Engine engine, List<UiElement> into)
    {
        into.Clear();
        var count = 0;
        var elements = EnabledUi.Of(engine).Elements;
        for (var i = 0; i < elements.Count; i++)
            if (elements[i].IsLive) Add(ref count, elements[i]);
        // The keys are worked out once per element: comparing walks up to each element's panel would cost that walk
        // at every comparison of the sort.
        var keys = _keys.AsSpan(0, count);
        keys.Sort(default(DrawKey.BackToFront));
        foreach (var key in keys) into.Add(key.Element);
        keys.Clear();
    }

    private void Add(ref int count, UiElement element)
    {
        if (count == _keys.Length) Array.Resize(ref _keys, count * 2);
        _keys[count++] = DrawKey.Of(element);
    }
}
