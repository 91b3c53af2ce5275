
namespace Store;

// The lower-case name is fixed: scenes refer to the component by it.
#pragma warning disable CS8981
/// <summary>Marks the object the player aims at to open or close the store: the sign.</summary>
public class openClose : Component
#pragma warning restore CS8981
{
}
