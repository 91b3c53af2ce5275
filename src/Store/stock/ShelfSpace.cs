
namespace Store;

/// <summary>One slot of a shelf. A product in it is a child of the anchor at its origin, unrotated.</summary>
public class ShelfSpace
{
    public Transform _TransformPostion = null!;
    public SceneObject? currentObj;
    public bool isOccupied;
}
