/*
 * Checks the settings panel as reached from the store's pause menu. The constructor opens the
 * store, the menu and then the panel, stepping a frame after each click or opening, so each test
 * starts with the panel up. The tests then work its widgets and compare Prefs, labels and the
 * camera.
 */
using GroceryStore.Scenes.Pause;
using GroceryStore.Scenes.Settings;
using GroceryStore.Tests.Support;

namespace GroceryStore.Tests.Scenes;

public class SettingsPanelTests
{
    private readonly StoreSceneWorld _world = new();
    private readonly Engine _engine;
    private readonly SettingsPanel _panel;

    public SettingsPanelTests()
    {
        _engine = _world.Open();
        var pause = _engine.FindComponent<PauseMenu>()!;
        pause.Open();
        _world.Step();
        pause.Settings.Click();
        _world.Step();
        _panel = pause.SettingsPanel!;
    }

    private PlayerSettings Settings => PlayerSettings.Of(_engine);

    [Fact]
    public void ItsWidgetsSaveEachSettingAsItChangesAndTheCameraTakesTheFieldOfViewAtOnce()
    {
        _panel.Sensitivity.Value = 2f;
        // The fraction shows the rounding: 85.4 must be saved, displayed and given to the camera
        // as 85.
        _panel.FieldOfView.Value = 85.4f;
        _panel.InvertLook.Click();
        _panel.FrameCap.Click();
        _world.Step();

        Assert.Equal((2f, 85f, 1, "120"), (_world.Prefs.GetFloat("settings.mouseSensitivity"), _world.Prefs.GetFloat("settings.fieldOfView"),
            _world.Prefs.GetInt("settings.invertLook"), _world.Prefs.GetString("settings.frameCap")));
        Assert.Equal((85f, "2.00x", "85\u00b0", "On", "120 fps"), (_engine.MainCamera!.FieldOfView, _panel.SensitivityValue.Text,
            _panel.FieldOfViewValue.Text, _panel.InvertLook.Label, _panel.FrameCap.Label));
    }

    [Fact]
    public void ABindingsButtonWaitsForTheNextKeyStruckAndTakesIt()
    {
        // The buttons stand in the same order as the key bindings, so a binding's index also finds
        // its button.
        var grab = _panel.BindingButtons[Settings.KeyBindings.ToList().FindIndex(b => b.Action == "E")];

        grab.Click();
        _world.Step();
        // Read before the key is typed, since taking the key replaces the waiting label.
        var waiting = grab.Label;
        _engine.Input.TypedKey = "F";
        _world.Step();

        Assert.Equal((SettingsPanel.WaitingLabel, "F"), (waiting, grab.Label));
        Assert.Equal(("F", "E"), (_world.Prefs.GetString("settings.key.E"), Settings.GameKeyFor("F")));
    }
}
