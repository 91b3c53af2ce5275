
/*
 * Checks what the facade writes to the platform log when EnableLogs is off, when it is switched on
 * again, and when an exception is reported. The tests compare the lines the world has captured,
 * clearing them first where start-up output would get in the way.
 */
namespace Sdk.Tests;

public class KestrovaLogTests
{
    private readonly SdkWorld _world = new();

    [Fact]
    public void WithLogsDisabledOnlyOneNoticeIsWrittenThenSilence()
    {
        // Switched off in the set-up callback, before start-up logs anything, so the notice is the
        // only line of the whole run.
        var sdk = _world.StartSdk(s => s.EnableLogs = false);
        _world.Step(SdkWorld.StartUpFrames);

        sdk.log("first");
        sdk.LogException(new InvalidOperationException("boom"), "while testing");

        Assert.Equal(["Kestrova: All Logs are Disabled"], _world.PlatformLines);
    }

    [Fact]
    public void LogsWrittenAgainOnceEnabledCarryThePrefix()
    {
        var sdk = _world.StartSdk(s => s.EnableLogs = false);
        // Removes the notice, leaving the line written after re-enabling as the only one.
        _world.Logs.Clear();

        sdk.EnableLogs = true;
        sdk.log("back");

        Assert.Equal(["Kestrova: back"], _world.PlatformLines);
    }

    /// <summary>
    /// Each part is logged only if present: a null message drops the helper line, and a null
    /// exception drops the exception line.
    /// </summary>
    [Theory]
    [InlineData(true, "while testing", new[] { "Kestrova: Exception Helper Message: while testing", "Kestrova: Exception: " })]
    [InlineData(true, null, new[] { "Kestrova: Exception: " })]
    [InlineData(false, "while testing", new[] { "Kestrova: Exception Helper Message: while testing" })]
    public void AnExceptionIsLoggedWithItsHelperMessageFirst(bool withException, string? message, string[] starts)
    {
        var sdk = _world.StartSdk();
        _world.Logs.Clear();
        var exception = withException ? new InvalidOperationException("boom") : null;

        sdk.LogException(exception, message);

        var lines = _world.PlatformLines.ToArray();
        Assert.Equal(starts.Length, lines.Length);
        for (var i = 0; i < starts.Length; i++) Assert.StartsWith(starts[i], lines[i]);
        // The full ToString text is expected, which includes the exception's type as well as
        // "boom".
        if (exception is not null) Assert.EndsWith(exception.ToString(), lines[^1]);
    }
}
