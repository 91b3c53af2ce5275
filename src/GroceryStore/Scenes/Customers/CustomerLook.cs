
namespace GroceryStore.Scenes.Customers;

/// <summary>
/// What tells one kind of customer from another: skin, clothes and hair colours, what it wears, its height
/// (<see cref="Scale"/>, 1 for 1.72 m), its build (<see cref="Girth"/>, 1 for an average width) and its pace.
/// </summary>
public sealed record CustomerLook(string Name, Rgba Skin, Rgba Top, Rgba Legs, Rgba Hair, HeadWear HeadWear, float Scale, float Speed)
{
    public float Girth { get; init; } = 1f;
    /// <summary>A skirt or dress to the knee over bare legs, instead of trousers.</summary>
    public bool Skirt { get; init; }
    /// <summary>Sleeves to the elbow, the forearms bare.</summary>
    public bool ShortSleeves { get; init; }
    public Rgba Shoes { get; init; } = new(40, 36, 34);
    public ClothesCut Cut { get; init; } = ClothesCut.Tee;
    /// <summary>What shows under or on the top: a shirt's collar and strip, a jacket's shirt.</summary>
    public Rgba Under { get; init; } = new(240, 240, 236);
}
