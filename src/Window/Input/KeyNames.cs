using Raylib_cs;

namespace Window;

/// <summary>The names the input uses for raylib's keys: letters and digits as themselves, others spelled out.</summary>
internal static class KeyNames
{
    private static readonly Dictionary<KeyboardKey, string> Names = Build();
    private static readonly Dictionary<string, KeyboardKey> Keys = Reverse(Names);

    public static string? Of(KeyboardKey key) => Names.GetValueOrDefault(key);

    /// <summary>Some key the input names is down.</summary>
    public static bool AnyDown()
    {
        foreach (var key in Names.Keys)
            if (Raylib.IsKeyDown(key)) return true;
        return false;
    }

    /// <summary>The key a name stands for (the first of its keys, for a name two keys share); none for an unknown name.</summary>
    public static KeyboardKey KeyOf(string name) => Keys.GetValueOrDefault(name, KeyboardKey.Null);

    private static Dictionary<string, KeyboardKey> Reverse(Dictionary<KeyboardKey, string> names)
    {
        var keys = new Dictionary<string, KeyboardKey>(StringComparer.OrdinalIgnoreCase);
        foreach (var (key, name) in names.OrderBy(static pair => pair.Key)) keys.TryAdd(name, key);
        return keys;
    }

    private static Dictionary<KeyboardKey, string> Build()
    {
        var names = new Dictionary<KeyboardKey, string>
        {
            [KeyboardKey.Space] = "Space",
            [KeyboardKey.Enter] = "Enter",
            [KeyboardKey.KpEnter] = "Enter",
            [KeyboardKey.Tab] = "Tab",
            [KeyboardKey.Escape] = "Escape",
            [KeyboardKey.Backspace] = "Backspace",
            [KeyboardKey.Delete] = "Delete",
            [KeyboardKey.Up] = "Up",
            [KeyboardKey.Down] = "Down",
            [KeyboardKey.Left] = "Left",
            [KeyboardKey.Right] = "Right",
            [KeyboardKey.LeftShift] = "Shift",
            [KeyboardKey.RightShift] = "Shift",
            [KeyboardKey.Minus] = "Minus",
            [KeyboardKey.Equal] = "Equal",
            [KeyboardKey.Grave] = "Grave",
        };
        for (var k = KeyboardKey.A; k <= KeyboardKey.Z; k++) names[k] = ((char)k).ToString();
        for (var k = KeyboardKey.Zero; k <= KeyboardKey.Nine; k++) names[k] = ((char)k).ToString();
        for (var k = KeyboardKey.F1; k <= KeyboardKey.F12; k++) names[k] = "F" + (k - KeyboardKey.F1 + 1);
        return names;
    }
}
