namespace Store;

/// <summary>The kinds of shelf; each shelf carries one as a scene setting.</summary>
public enum ShelfType
{
    None = 0,
    Fruits_1 = 1,
    BreakFast_2 = 2,
    /// <summary>The cold drinks fridge, which holds only drinks.</summary>
    Fridge_3 = 3,
}
