using System.Collections;

namespace Store;

/// <summary>A short speech bubble over a customer's head, shown for a few seconds.</summary>
public class CustomerRemark : Component
{
    public const float ShownSeconds = 3f;

    /// <summary>The bubble's text; hidden while the customer says nothing.</summary>
    public WorldText bubble = null!;

    private Routine? _fading;

    public void Say(string text)
    {
        bubble.Text = text;
        bubble.Object.Show();
        StopRoutine(_fading);
        _fading = StartRoutine(HideLater());
    }

    protected override void OnStart() => bubble.Object.Hide();

    // A reused customer comes in silent.
    protected override void OnReused()
    {
        StopRoutine(_fading);
        bubble.Object.Hide();
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForGameSeconds(ShownSeconds);
        bubble.Object.Hide();
    }
}
