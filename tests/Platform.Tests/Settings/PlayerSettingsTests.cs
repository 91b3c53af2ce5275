/*
 * Checks how player settings are loaded from, written to and guarded against a preference store.
 * Most tests load PlayerSettings from an empty in-memory store, while the round trip uses a SQLite
 * store in a temporary folder to stand for two runs. Settings of different types are reached by
 * key through Find, and Set and ValueOf pick the matching generic type. Log lines are gathered in
 * one sink, so a test can also demand that there are none.
 */
using TestKit;

namespace Platform.Tests.Settings;

public sealed class PlayerSettingsTests : IDisposable
{
    private readonly TempDir _folder = new();
    private readonly CapturingLogSink _logs = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Each setting with a value other than its default, written through the settings and read back by a fresh load.</summary>
    public static TheoryData<string, object> ChangedValues => new()
    {
        { "settings.mouseSensitivity", 2.5f },
        { "settings.invertLook", true },
        { "settings.fieldOfView", 90f },
        { "settings.masterVolume", 0.25f },
        { "settings.effectsVolume", 0f },
        { "settings.fullScreen", true },
        { "settings.frameCap", "vsync" },
        { "settings.frameCap", "none" },
        { "settings.windowWidth", 1024 },
        { "settings.windowHeight", 600 },
        { "settings.windowX", 40 },
        { "settings.windowY", 0 },
        { "settings.windowMaximized", true },
        { "settings.key.E", "F" },
        { "settings.key.W", "Up" },
    };

    [Theory]
    [MemberData(nameof(ChangedValues))]
    public void EverySettingIsWrittenToThePreferenceStoreAndReadBackByTheNextRun(string key, object value)
    {
        // The first store is disposed at the end of this statement, before the next one opens, so
        // the value read below can only come from the file.
        using (var prefs = Open())
            Set(PlayerSettings.Load(prefs, Log()), prefs, key, value);

        using var reopened = Open();
        Assert.Equal(value, ValueOf(PlayerSettings.Load(reopened, Log()), key));
        Assert.Empty(_logs.Messages);
    }

    /// <summary>
    /// A stored value is damaged when it has the wrong type, even if the number would fit (int 90
    /// for a float setting), when it is out of range, or when it is not an accepted choice, such as
    /// frame cap "75" or key "F13". Loading then gives the default and does not clamp: a stored
    /// field of view of 500 becomes 60.
    /// </summary>
    [Theory]
    [InlineData("settings.mouseSensitivity", "string", "fast", 1f)]
    [InlineData("settings.mouseSensitivity", "float", "NaN", 1f)]
    [InlineData("settings.fieldOfView", "float", "500", 60f)]
    [InlineData("settings.fieldOfView", "int", "90", 60f)]
    [InlineData("settings.invertLook", "int", "7", false)]
    [InlineData("settings.masterVolume", "float", "-1", 1f)]
    [InlineData("settings.frameCap", "string", "75", "60")]
    [InlineData("settings.frameCap", "int", "60", "60")]
    [InlineData("settings.windowWidth", "float", "1024.5", 1280)]
    [InlineData("settings.key.Q", "string", "F13", "Q")]
    public void ADamagedValueGetsItsDefaultAndOneLogLine(string key, string type, string stored, object expected)
    {
        var prefs = new MemoryPreferenceStore();
        Store(prefs, key, type, stored);

        var settings = PlayerSettings.Load(prefs, Log());

        Assert.Equal(expected, ValueOf(settings, key));
        Assert.Equal(["Setting " + key + " is damaged; using its default " + Shown(expected)], _logs.Messages);
    }

    /// <summary>
    /// Setting a value clamps it, unlike loading one. Here 140 becomes 100 and Changed fires; the
    /// second call asks for 100, which is already the value, so nothing fires and the count stays
    /// at 1.
    /// </summary>
    [Fact]
    public void AValueOutOfRangeIsKeptAtTheNearestEndAndAnUnchangedOneIsNotWrittenAgain()
    {
        var prefs = new MemoryPreferenceStore();
        var settings = PlayerSettings.Load(prefs, Log());
        var changes = 0;
        settings.FieldOfView.Changed += () => changes++;

        settings.FieldOfView.Set(prefs, 140f);
        settings.FieldOfView.Set(prefs, 100f);

        Assert.Equal((100f, 1), (prefs.GetFloat("settings.fieldOfView"), changes));
    }

    /// <summary>
    /// Before the call E is on E and Q is on Q. Giving E the key Q hands Q the key E in return.
    /// KeyFor goes from action to key and GameKeyFor from key to action, and both directions must
    /// agree after the swap.
    /// </summary>
    [Fact]
    public void MovingABindingOntoAnotherBindingsKeySwapsThemSoNoKeyDoesTwoThings()
    {
        var prefs = new MemoryPreferenceStore();
        var settings = PlayerSettings.Load(prefs, Log());
        var grab = settings.KeyBindings.Single(b => b.Action == "E");

        settings.Rebind(prefs, grab, "Q");

        Assert.Equal(("Q", "E"), (settings.KeyFor("E"), settings.KeyFor("Q")));
        Assert.Equal(("E", "Q"), (settings.GameKeyFor("Q"), settings.GameKeyFor("E")));
    }

    /// <summary>
    /// With action E moved to F, striking F gives "E". The key E now stands for nothing and gives
    /// null, while Enter, which has no part in the rebinding, passes through as itself.
    /// </summary>
    [Theory]
    [InlineData("F", "E")]
    [InlineData("E", null)]
    [InlineData("Enter", "Enter")]
    public void AKeyStruckStandsForTheGameKeyBoundToIt(string struck, string? gameKey)
    {
        var prefs = new MemoryPreferenceStore();
        var settings = PlayerSettings.Load(prefs, Log());
        settings.Rebind(prefs, settings.KeyBindings.Single(b => b.Action == "E"), "F");

        Assert.Equal(gameKey, settings.GameKeyFor(struck));
    }

    /// <summary>
    /// Any line the store reports fails the test at once, so a problem with the file cannot pass
    /// for a settings problem.
    /// </summary>
    private SqlitePreferenceStore Open() => SqlitePreferenceStore.Open(_folder.Path, line => Assert.Fail(line));

    /// <summary>
    /// Each call makes a new hub on the same sink, so the messages of several loads in one test add
    /// up in _logs.
    /// </summary>
    private LogHub Log()
    {
        var hub = new LogHub();
        hub.Attach(_logs);
        return hub;
    }

    /// <summary>
    /// Attribute rows can only hold constants, so values come as text with a type name. Parsing is
    /// culture-invariant, which keeps "1024.5" and "NaN" the same on each machine. Any type name
    /// other than int or float is stored as a string.
    /// </summary>
    private static void Store(IPreferenceStore prefs, string key, string type, string text)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        switch (type)
        {
            case "int": prefs.SetInt(key, int.Parse(text, invariant)); break;
            case "float": prefs.SetFloat(key, float.Parse(text, invariant)); break;
            default: prefs.SetString(key, text); break;
        }
    }

    /// <summary>
    /// Repeats the way the log line prints a default: on or off for a bool, invariant text for a
    /// float.
    /// </summary>
    private static string Shown(object value) => value switch
    {
        bool b => b ? "on" : "off",
        float f => f.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString()!,
    };

    /// <summary>
    /// The boxed value must have exactly the setting's type, since unboxing an int as a float
    /// throws. A setting of a type not listed here would be left unwritten, without an error.
    /// </summary>
    private static void Set(PlayerSettings settings, IPreferenceStore prefs, string key, object value)
    {
        switch (Find(settings, key))
        {
            case Setting<float> f: f.Set(prefs, (float)value); break;
            case Setting<int> i: i.Set(prefs, (int)value); break;
            case Setting<bool> b: b.Set(prefs, (bool)value); break;
            case Setting<string> s: s.Set(prefs, (string)value); break;
        }
    }

    private static object ValueOf(PlayerSettings settings, string key) => Find(settings, key) switch
    {
        Setting<float> f => f.Value,
        Setting<int> i => i.Value,
        Setting<bool> b => b.Value,
        Setting<string> s => s.Value,
        _ => throw new ArgumentException(key),
    };

    /// <summary>
    /// Single throws when no setting has the key and when two share it, so a duplicate key would
    /// fail the tests as well.
    /// </summary>
    private static ISetting Find(PlayerSettings settings, string key) => settings.All.Single(s => s.Key == key);
}
