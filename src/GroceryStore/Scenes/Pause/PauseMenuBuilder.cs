using System.Numerics;

namespace GroceryStore.Scenes.Pause;

/// <summary>The pause menu on its shade: Resume, Settings, Main menu and Quit, and the question Quit asks in its place.</summary>
public static class PauseMenuBuilder
{
    // Over the HUD and the store's popups, under the settings panel and the SDK's dialogs.
    public const int DrawOrder = 34;
    private static readonly Vector2 Size = new(420, 330);
    private static readonly Vector2 QuestionSize = new(420, 190);

    public static PauseMenu Build(Engine engine)
    {
        var root = UiKit.Shade(engine, "Pause menu");
        var panel = UiKit.Panel(engine, "Pause panel", Size, UiAnchor.Center, parent: root.Transform);
        panel.Title("PAUSED");
        var pause = new SceneObject(engine, "Pause").AddComponent<PauseMenu>();
        pause.Menu = root.Object;
        pause.Panel = panel.Object;
        pause.Resume = panel.Button("Resume", "Enter", color: UiStyle.Confirm);
        pause.Resume.ClosesOnEscape = true;
        pause.Settings = panel.Button("Settings", "S", color: UiStyle.Primary);
        pause.MainMenu = panel.Button("Main menu", "M", color: UiStyle.Neutral);
        pause.Quit = panel.Button("Quit", "Q", color: UiStyle.Danger);
        AddQuitQuestion(engine, root.Transform, pause);
        pause.Bind();
        UiKit.DrawOnTop(root.Transform, DrawOrder);
        root.Object.SetActive(false);
        return pause;
    }

    // Keys that play does not use, so no press meant for the game answers it.
    private static void AddQuitQuestion(Engine engine, Transform root, PauseMenu pause)
    {
        var question = UiKit.Panel(engine, "Quit question", QuestionSize, UiAnchor.Center, parent: root);
        question.Title("Quit the game?");
        // Fills the room between the question and its answers with what a player wants to know before quitting.
        question.Label("Quit note", "Everything is saved as it stands.", UiStyle.LineHeight, UiStyle.Body, UiStyle.Muted, TextAlign.Center);
        var answers = question.Row("Quit answers", UiStyle.ButtonHeight);
        pause.ConfirmQuit = answers.Button("Quit", "Y", color: UiStyle.Danger);
        pause.CancelQuit = answers.Button("Keep playing", "N", color: UiStyle.Neutral);
        pause.CancelQuit.ClosesOnEscape = true;
        pause.QuitQuestion = question.Object;
        question.Object.SetActive(false);
    }
}
