namespace Sdk;

/// <summary>The five one-day ad revenue thresholds of the remote thresholds text; an absent member reads as 0.</summary>
public sealed class LTVData
{
    public float AdLTV_OneDay_Top10Percent;
    public float AdLTV_OneDay_Top20Percent;
    public float AdLTV_OneDay_Top30Percent;
    public float AdLTV_OneDay_Top40Percent;
    public float AdLTV_OneDay_Top50Percent;
}
