namespace Sdk;

/// <summary>The five one-day ad revenue thresholds of the remote thresholds text; an absent member reads as 0.</summary>
public sealed class LTVData
{
    /// <summary>The top 10 percent threshold.</summary>
    public float AdLTV_OneDay_Top10Percent;
    /// <summary>The top 20 percent threshold.</summary>
    public float AdLTV_OneDay_Top20Percent;
    /// <summary>The top 30 percent threshold.</summary>
    public float AdLTV_OneDay_Top30Percent;
    /// <summary>The top 40 percent threshold.</summary>
    public float AdLTV_OneDay_Top40Percent;
    /// <summary>The top 50 percent threshold.</summary>
    public float AdLTV_OneDay_Top50Percent;
}
