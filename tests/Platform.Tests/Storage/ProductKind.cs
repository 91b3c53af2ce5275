namespace Platform.Storage;

public enum ProductKind
{
    Vegetable,
    Fruit,
    Dairy,
}
