namespace Platform.Tests.Support;

/// <summary>Layers the platform tests give their objects; the platform itself names only the default one.</summary>
public static class TestLayers
{
    public const int Player = 1;
    public const int Product = 3;
}
