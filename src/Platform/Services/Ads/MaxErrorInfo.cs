namespace Platform.Services.Ads;

/// <summary>Why the Max network could not load or show an ad.</summary>
public sealed record MaxErrorInfo(string Message);
