namespace Store;

/// <summary>What the store knows of one product beyond its name: what it is worth, how it comes and where it goes.</summary>
/// <param name="MarketPrice">What shoppers expect to pay; well above it they pass the product over.</param>
/// <param name="DefaultPrice">The crate's own price, shown on a tag until the player sets one.</param>
/// <param name="DeliverySeconds">From order to delivery.</param>
/// <param name="CrateSize">Products in one crate.</param>
/// <param name="ShelfKind">The kind of shelf that holds it.</param>
public sealed record ProductFacts(ProductType Type, float MarketPrice, float DefaultPrice, int DeliverySeconds, int CrateSize, ShelfType ShelfKind);
