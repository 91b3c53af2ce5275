namespace Store;

/// <summary>A short speech bubble over a customer's head, shown for a few seconds.</summary>
public class CustomerRemark : Component
{
    public const float ShownSeconds = 3f;

    /// <summary>The bubble's text; hidden while the customer says nothing.</summary>
    public WorldText bubble = null!;

    // Until when it shows, in game time.
    private double _hideAt;

    public void Say(string text)
    {
        bubble.Text = text;
        bubble.Object.Show();
        _hideAt = Engine.Time.Time + ShownSeconds;
    }

    protected override void OnStart() => bubble.Object.Hide();

    protected override void OnFrame()
    {
        if (bubble.Object.ActiveSelf && Engine.Time.Time >= _hideAt) bubble.Object.Hide();
    }

    // A reused customer comes in silent.
    protected override void OnReused() => bubble.Object.Hide();
}
