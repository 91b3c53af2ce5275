using System.Numerics;

namespace Platform.FirstPerson;

/// <summary>
/// A box in the world (centre and size in world space) that shows <see cref="Message"/> in
/// <see cref="MessageText"/> while the player stands in it. The text is hidden when the zone starts and
/// touched only when the player crosses the border, so zones sharing one text do not fight over it.
/// </summary>
public sealed class NotificationZone : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = new(2f, 2f, 2f);
    public string Message { get; set; } = "";
    public UiText? MessageText { get; set; }

    /// <summary>Whose position is checked; the first-person player's body unless set.</summary>
    public Transform? Player { get; set; }

    public bool PlayerInside { get; private set; }

    public bool Contains(Vector3 point)
    {
        var d = Vector3.Abs(point - Center);
        var half = Size / 2f;
        return d.X <= half.X && d.Y <= half.Y && d.Z <= half.Z;
    }

    protected internal override void OnStart() => MessageText?.Object.SetActive(false);

    protected internal override void OnFrame()
    {
        Player ??= Engine.FindComponent<FirstPersonController>()?.Transform;
        if (Player is null) return;
        var inside = Contains(Player.Position);
        if (inside == PlayerInside) return;
        PlayerInside = inside;
        if (MessageText is null) return;
        if (inside) MessageText.Text = Message;
        MessageText.Object.SetActive(inside);
    }
}
