/*
 * Checks how ServiceAnswers runs callbacks sent to it: on another thread, with the sender's engine
 * as the current one, and at a time the caller controls through DeliverAndWait.
 */
using TestKit;

namespace Platform.Tests.Services;

public class ServiceAnswersTests
{
    private readonly HeadlessWorld _world = new();
    private ServiceAnswers Answers => _world.Engine.Services.Answers;

    [Fact]
    public void AnAnswerArrivesOnAnotherThreadAndWaitingReturnsOnceItHasLanded()
    {
        using var held = new ManualResetEventSlim();
        var answeredOn = -1;
        Engine? seen = null;

        Answers.Send(() =>
        {
            // Blocks the answer until the test lets go; otherwise it might finish before the
            // IsIdle check.
            held.Wait();
            answeredOn = Environment.CurrentManagedThreadId;
            seen = Engine.Current;
        });
        Assert.False(Answers.IsIdle);
        held.Set();

        Assert.True(Answers.DeliverAndWait(TimeSpan.FromSeconds(5)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, answeredOn);
        Assert.Same(_world.Engine, seen);
    }

    [Fact]
    public void OnceDeliveredBetweenFramesAnAnswerSentLaterWaitsForTheNextDelivery()
    {
        // Nothing has been sent yet; this call switches to delivery between frames, so the answer
        // below is held back.
        Answers.DeliverAndWait(TimeSpan.FromSeconds(5));
        var answered = false;

        Answers.Send(() => answered = true);
        // Gives an answer that wrongly started early the time to show itself.
        Thread.Sleep(50);
        Assert.False(answered);

        Assert.True(Answers.DeliverAndWait(TimeSpan.FromSeconds(5)));
        Assert.True(answered);
    }

    [Fact]
    public void AnAnswerThatThrowsIsOneErrorLineAndDoesNotKeepTheRunWaiting()
    {
        Answers.Send(() => throw new InvalidOperationException("the form broke"));

        // True means that nothing is outstanding, so a throwing answer has to count as finished
        // too.
        Assert.True(Answers.DeliverAndWait(TimeSpan.FromSeconds(5)));
        var line = Assert.Single(_world.Logs.Lines);
        Assert.Equal((LogLevel.Error, "An outside service's answer failed: the form broke"), (line.Level, line.Message));
    }
}
