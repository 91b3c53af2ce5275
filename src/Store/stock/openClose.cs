
namespace Store;

// The lower-case name is a frozen name (docs/frozen-names.txt): the game's callers spell it so, and it is kept as it is.
#pragma warning disable CS8981
/// <summary>Marks the object the player aims at to open or close the store: the sign.</summary>
public class openClose : Component
#pragma warning restore CS8981
{
}
