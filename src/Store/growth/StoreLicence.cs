namespace Store;

/// <summary>A licence the player buys at the order terminal once the store reaches its level.</summary>
/// <param name="Name">Forms the saved key, "Licence" + name.</param>
/// <param name="Level">The store level, as the player sees it (from 1), at which it goes on sale.</param>
/// <param name="Opens">The products it lets the player order; none for a licence that opens a fixture or a service.</param>
public sealed record StoreLicence(string Name, string Title, int Level, float Price, IReadOnlyList<ProductType> Opens)
{
    public string SaveKey { get; } = "Licence" + Name;
}
