namespace Sdk;

/// <summary>The remote thresholds text: one member, "ltvjson", holding the thresholds.</summary>
public sealed class RootObject
{
    public LTVData? ltvjson;
}
