/*
 * Checks the default keys, starting values and log lines of the remote values component, called
 * directly and through the two callbacks held by the Firebase manager. Each test adds a component
 * and steps one frame before using it, because a provider hooks itself up as it starts and the
 * last to start takes the callbacks over.
 */
using Sdk;

namespace Store.Tests;

public class RemoteValuesTests
{
    private readonly ComponentWorld _world = new();

    [Fact]
    public void TheDefaultsCallbackAddsTheGamesThreeKeysBetweenItsTwoLogLines()
    {
        var remote = _world.Add<remoteValues>("Remote values");
        _world.Step();
        var defaults = new Dictionary<string, object> { ["SDK_adTimerInter"] = 0 };

        remote.setFirebaseRemoteDefaults(defaults);

        // The caller's own entry must keep its value 0 and come first; the sequences are compared
        // in order, so a reordered key fails too.
        Assert.Equal([("SDK_adTimerInter", (object)0), ("AdBreakWait", 120), ("CustomerCount", 5), ("CanShowAdBreak", true)],
            defaults.Select(d => (d.Key, d.Value)));
        var lines = _world.Logs.Messages.Where(m => m.StartsWith("Kestrova: customRemote", StringComparison.Ordinal));
        Assert.Equal(["Kestrova: customRemote", "Kestrova: customRemote End"], lines);
    }

    [Fact]
    public void BeforeAnyFetchTheValuesAreTheInitialOnesAndTheSaleCountIsFive()
    {
        var remote = _world.Add<remoteValues>("Remote values");
        _world.Step();

        remote.fetchRemoteValues();

        Assert.Equal((120, 5, true), (remote._AdBreakWait, remote._CustomerCount, remote._CanShowAdBreak));
        Assert.Same(remote, remoteValues.instances);
        Assert.Contains("Kestrova: fetchRemoteValues", _world.Logs.Messages);
    }

    [Fact]
    public void OfTwoProvidersTheOneThatStartsLastIsTheOneTheSdkCalls()
    {
        _world.Add<remoteValues>("Remote values");
        _world.Step();
        _world.Add<SetFirebaseDefaults>("Sample defaults");
        _world.Step();
        // Starts empty, so four sample keys and nothing else show that the first provider's
        // callback was replaced, not chained.
        var defaults = new Dictionary<string, object>();

        FirebaseManager.Instance.customRemoteValuesFuntion!(defaults);
        FirebaseManager.Instance.setGameLogicRemoteValuesFuntion!();

        Assert.Equal([("Var`", (object)1), ("Var1", 2), ("Var2", 3), ("Var3", 4)], defaults.Select(d => (d.Key, d.Value)));
        Assert.Equal("Kestrova: fetchRemoteValues", _world.Logs.Messages[^1]);
    }
}
