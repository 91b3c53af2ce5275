namespace Platform.Services.Update;

/// <summary>How an update is to run: in the background while the app goes on (flexible) or blocking it (immediate).</summary>
public sealed record AppUpdateOptions(bool Flexible, bool AllowAssetPackDeletion);
