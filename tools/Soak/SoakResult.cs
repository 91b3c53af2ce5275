namespace Soak;

/// <summary>What a soak saw: the samples, every broken promise found on the way, and the sales and orders counted.</summary>
/// <param name="InFlight">Runs that ended with a customer waiting at the counter, whose sale was never closed.</param>
public sealed record SoakResult(SoakOptions Options, IReadOnlyList<SoakSample> Samples, IReadOnlyList<string> Problems, int Sales, int Orders, int InFlight);
