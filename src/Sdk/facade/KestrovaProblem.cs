namespace Sdk;

/// <summary>A mistake in how the host uses the SDK, raised once per occurrence; the app is never quit for it.</summary>
/// <param name="Kind">What went wrong.</param>
/// <param name="Message">The log line written for it.</param>
public sealed record KestrovaProblem(KestrovaProblemKind Kind, string Message);
