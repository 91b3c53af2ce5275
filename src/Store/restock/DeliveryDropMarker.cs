using System.Numerics;

namespace Store;

/// <summary>
/// Marks where delivered crates land while any lies there: found at a glance, and gone once they are carried off.
/// </summary>
public class DeliveryDropMarker : Component
{
    /// <summary>Shown while crates wait at the drop point.</summary>
    public SceneObject Marker = null!;
    /// <summary>How far from the drop point, across the floor, a crate still counts as waiting there.</summary>
    public float Radius = 3.5f;

    protected override void OnFrame() => Marker.SetActive(CratesWaiting());

    private bool CratesWaiting()
    {
        if (CrateSaveManager._CrateSaveManager is not { } crates || GameManger.Instance is not { } director) return false;
        var drop = director.ProductBuyDropPosition.Position;
        foreach (var crate in crates.spawnedCrates)
        {
            var at = crate.Transform.Position;
            if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(drop.X, drop.Z)) <= Radius && crate.Fruits.Count > 0) return true;
        }
        return false;
    }
}
