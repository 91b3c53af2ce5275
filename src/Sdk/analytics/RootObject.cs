namespace Sdk;

/// <summary>The remote thresholds text: one member, "ltvjson", holding the thresholds.</summary>
public sealed class RootObject
{
    /// <summary>The five thresholds.</summary>
    public LTVData? ltvjson;
}
