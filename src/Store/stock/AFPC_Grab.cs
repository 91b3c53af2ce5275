
namespace Store;

/// <summary>
/// A crate: a physical object (a rigid body, a solid box and a trigger sphere) that carries a row of products of
/// one kind. Only the objects in <see cref="Fruits"/> count as its contents; stocking always takes the first.
/// </summary>
public class AFPC_Grab(float defaultPrice) : Component
{
    /// <summary>Impulse along the camera's forward when the crate is thrown.</summary>
    public float throwForce = 4f;
    public AudioClip? grabSound;
    public AudioClip? throwSound;
    /// <summary>Volume of the crate's audio source while it is held.</summary>
    public float audioVolume = 0.6f;
    public List<SceneObject> Fruits = new();
    public ProductType CrateType;

    /// <summary>The price stocking falls back to while the product has no saved price.</summary>
    private readonly float _price = defaultPrice;

    /// <summary>The saved price of the crate's product, else the crate's own default; writing saves it for the product.</summary>
    public float Price
    {
        get => Engine.Prefs.GetFloat(GameConstant.PriceKey(CrateType), _price);
        set => Engine.Prefs.SetFloat(GameConstant.PriceKey(CrateType), value);
    }
}
