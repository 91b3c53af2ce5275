using Platform;
using Sdk;

namespace GroceryStore.Autoplay;

/// <summary>
/// Notices the SDK's rate-us dialog, which a level-up may open over the counter, and closes it with its button's key,
/// as a player does who would rather keep serving. It looks twice a second: about as quick as a person, and a search
/// of the scene every frame would cost more than the rest of the player.
/// </summary>
internal sealed class PromptCloser(Engine engine)
{
    private const int LookEvery = 30;
    private readonly List<RateUSManager> _dialogs = new();
    private int _frame;

    /// <summary>True when it pressed a dialog's close key this frame, which then is all the player does.</summary>
    public bool CloseShownDialog()
    {
        if (_frame++ % LookEvery != 0) return false;
        _dialogs.Clear();
        engine.FindComponents(_dialogs);
        foreach (var dialog in _dialogs)
        {
            if (dialog.CloseBtn is not { IsLive: true } close) continue;
            engine.Input.PressKey(close.Key);
            return true;
        }
        return false;
    }
}
