using System.Globalization;

namespace Platform.Settings;

/// <summary>
/// What the player set in the settings panel, one run's copy of it, loaded once from the preference store and
/// written back value by value as the player changes them. Kept in the engine's run slots; see <see cref="Of"/>.
/// </summary>
public sealed class PlayerSettings
{
    /// <summary>The frame cap that follows the display's refresh.</summary>
    public const string Vsync = "vsync";
    /// <summary>No frame cap.</summary>
    public const string Uncapped = "none";
    /// <summary>The frame caps offered.</summary>
    public static readonly IReadOnlyList<string> FrameCaps = [Vsync, "60", "120", Uncapped];

    // Keys a binding may move to: letters, digits and a few of the keys around them.
    private static readonly IReadOnlyList<string> BindableKeys = BuildBindableKeys();

    /// <summary>How far the view turns per unit of mouse movement.</summary>
    public FloatSetting MouseSensitivity { get; } = new("settings.mouseSensitivity", 1f, 0.1f, 4f);
    /// <summary>Moving the mouse up looks down.</summary>
    public BoolSetting InvertLook { get; } = new("settings.invertLook", false);
    /// <summary>The vertical field of view in degrees.</summary>
    public FloatSetting FieldOfView { get; } = new("settings.fieldOfView", 60f, 50f, 100f);
    /// <summary>The loudness of all sound.</summary>
    public FloatSetting MasterVolume { get; } = new("settings.masterVolume", 1f, 0f, 1f);
    /// <summary>The loudness of the sound effects.</summary>
    public FloatSetting EffectsVolume { get; } = new("settings.effectsVolume", 1f, 0f, 1f);
    /// <summary>The window fills the screen.</summary>
    public BoolSetting FullScreen { get; } = new("settings.fullScreen", false);
    /// <summary>The frame cap.</summary>
    public ChoiceSetting FrameCap { get; } = new("settings.frameCap", "60", FrameCaps);
    /// <summary>The window's width.</summary>
    public IntSetting WindowWidth { get; } = new("settings.windowWidth", 1280, 320, 16384);
    /// <summary>The window's height.</summary>
    public IntSetting WindowHeight { get; } = new("settings.windowHeight", 720, 240, 16384);
    /// <summary>Where the window's top-left corner was; <see cref="Unplaced"/> until the window was first closed.</summary>
    public IntSetting WindowX { get; } = new("settings.windowX", Unplaced, Unplaced, 65535);
    /// <summary>Where the window's top edge was; <see cref="Unplaced"/> until the window was first closed.</summary>
    public IntSetting WindowY { get; } = new("settings.windowY", Unplaced, Unplaced, 65535);
    /// <summary>The window was maximised.</summary>
    public BoolSetting WindowMaximized { get; } = new("settings.windowMaximized", false);
    /// <summary>The keys the player may move.</summary>
    public IReadOnlyList<KeyBinding> KeyBindings { get; }

    /// <summary>Every setting, the key bindings' last.</summary>
    public IReadOnlyList<ISetting> All { get; }

    /// <summary>A window position not yet known.</summary>
    public const int Unplaced = -65536;

    private PlayerSettings()
    {
        KeyBindings =
        [
            Binding("Walk forward", "W"),
            Binding("Walk back", "S"),
            Binding("Walk left", "A"),
            Binding("Walk right", "D"),
            Binding("Grab, place, use", "E"),
            Binding("Throw", "Q"),
        ];
        All =
        [
            MouseSensitivity, InvertLook, FieldOfView, MasterVolume, EffectsVolume, FullScreen, FrameCap,
            WindowWidth, WindowHeight, WindowX, WindowY, WindowMaximized, .. KeyBindings.Select(static b => b.Key),
        ];
    }

    /// <summary>The run's settings, loaded from its preference store on first use.</summary>
    public static PlayerSettings Of(Engine engine)
    {
        if (engine.Slots.Find<PlayerSettings>() is { } settings) return settings;
        settings = Load(engine.Prefs, engine.Log);
        engine.Slots.Set(settings);
        return settings;
    }

    /// <summary>The settings saved in <paramref name="prefs"/>, each unreadable one logged and reset to its default.</summary>
    public static PlayerSettings Load(IPreferenceStore prefs, LogHub log)
    {
        var settings = new PlayerSettings();
        foreach (var setting in settings.All) setting.Load(prefs, log);
        return settings;
    }

    /// <summary>Moves <paramref name="binding"/> to <paramref name="key"/>; a binding that had that key takes the old one, so no key does two things.</summary>
    public void Rebind(IPreferenceStore prefs, KeyBinding binding, string key)
    {
        var old = binding.Key.Value;
        foreach (var other in KeyBindings)
            if (other != binding && other.Key.Value == key) other.Key.Set(prefs, old);
        binding.Key.Set(prefs, key);
    }

    /// <summary>Whether a binding may move to <paramref name="key"/>.</summary>
    public static bool IsBindable(string key) => BindableKeys.Contains(key);

    /// <summary>The game key a press of <paramref name="pressed"/> stands for: a bound action's, else the key itself unless an action moved off it.</summary>
    public string? GameKeyFor(string pressed)
    {
        foreach (var binding in KeyBindings)
            if (binding.Key.Value == pressed) return binding.Action;
        foreach (var binding in KeyBindings)
            if (binding.Action == pressed) return null;
        return pressed;
    }

    /// <summary>The key the player presses for the game key <paramref name="action"/>.</summary>
    public string KeyFor(string action)
    {
        foreach (var binding in KeyBindings)
            if (binding.Action == action) return binding.Key.Value;
        return action;
    }

    private static KeyBinding Binding(string label, string action) =>
        new(label, action, new ChoiceSetting("settings.key." + action, action, BindableKeys));

    private static List<string> BuildBindableKeys()
    {
        var keys = new List<string>();
        for (var c = 'A'; c <= 'Z'; c++) keys.Add(c.ToString());
        for (var d = 0; d <= 9; d++) keys.Add(d.ToString(CultureInfo.InvariantCulture));
        keys.AddRange(["Space", "Tab", "Shift", "Up", "Down", "Left", "Right"]);
        return keys;
    }
}
