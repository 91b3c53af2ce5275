namespace Sdk;

/// <summary>The managers' reload back-off: the attempt count goes up by one and the delay doubles up to 64 seconds, never reset within a run.</summary>
internal static class RetryBackOff
{
    private const int LongestPower = 6;

    public static double Next(ref int retryAttempt)
    {
        retryAttempt++;
        return Math.Pow(2, Math.Min(LongestPower, retryAttempt));
    }
}
