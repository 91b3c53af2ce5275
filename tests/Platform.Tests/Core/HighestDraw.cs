namespace Platform.Tests.Core;

/// <summary>A generator that always draws the top of the range it is asked for.</summary>
internal sealed class HighestDraw : Random
{
    public override int Next(int minValue, int maxValue) => maxValue - 1;
}
