
namespace GroceryStore.Scenes.Room;

/// <summary>The four number displays on the cash counter.</summary>
public sealed record CounterDisplays(WorldText Total, WorldText Received, WorldText Change, WorldText Giving);
