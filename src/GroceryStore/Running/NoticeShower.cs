namespace GroceryStore.Running;

/// <summary>Shows, every frame, the player notices told since the last one.</summary>
internal sealed class NoticeShower : Component
{
    public PlayerNotices? Notices { get; set; }

    protected override void OnFrame() => Notices?.ShowWaiting();
}
