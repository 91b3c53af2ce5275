namespace Platform.Ui;

/// <summary>The live screen-space elements of a world, back to front.</summary>
public static class UiDrawList
{
    /// <summary>Fills <paramref name="into"/> (cleared first) without allocating, sorted by draw order.</summary>
    public static void Collect(Engine engine, List<UiElement> into)
    {
        into.Clear();
        var objects = engine.Objects;
        for (var o = 0; o < objects.Count; o++)
        {
            if (!objects[o].ActiveInHierarchy) continue;
            var components = objects[o].Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is UiElement { IsLive: true } element) into.Add(element);
        }
        into.Sort(UiElement.BackToFront);
    }
}
