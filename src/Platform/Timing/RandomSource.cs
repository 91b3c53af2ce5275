namespace Platform.Timing;

/// <summary>The seeded source of every random draw: integer ranges exclude their maximum, float ranges include it.</summary>
public sealed class RandomSource
{
    private const int FloatSteps = 1 << 24;
    private Random _random;

    /// <summary>Draws from a seeded sequence.</summary>
    public RandomSource(int seed) => _random = new Random(seed);

    internal RandomSource(Random random) => _random = random;

    /// <summary>Starts the sequence again from a seed.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1], both ends reachable.</summary>
    public float Value => _random.Next(0, FloatSteps + 1) / (float)FloatSteps;
}
