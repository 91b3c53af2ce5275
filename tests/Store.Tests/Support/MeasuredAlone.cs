namespace Store.Tests;

/// <summary>
/// Tests that count the managed bytes their thread allocates run by themselves, once the parallel ones are done:
/// a test on another thread can drain a shared pool (such as the shared array pool, trimmed on a collection),
/// which the measured thread then refills with an allocation its own code never asked for.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "measured alone";
}
