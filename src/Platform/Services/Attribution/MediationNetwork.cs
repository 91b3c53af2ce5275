namespace Platform.Services.Attribution;

/// <summary>The attribution client's names for the mediation platforms that report ad revenue.</summary>
public enum MediationNetwork
{
    /// <summary>Google's Admob.</summary>
    GoogleAdMob,
    /// <summary>AppLovin's Max.</summary>
    ApplovinMax,
}
