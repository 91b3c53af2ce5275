using TestKit;

namespace Platform.Tests.Files;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDir _folder = new();

    [Fact]
    public void TheFolderIsHeldUntilItsHolderLetsGo()
    {
        var held = DataFolderLock.TryAcquire(_folder.Path, TimeSpan.Zero);
        Assert.NotNull(held);

        Assert.Null(DataFolderLock.TryAcquire(_folder.Path, TimeSpan.FromMilliseconds(200)));

        held.Dispose();
        // Not TimeSpan.Zero: a child process that another test forks at this moment holds a copy of the lock file's
        // descriptor, and with it the lock, until it execs; the claim must still get the folder once that is over.
        using var next = DataFolderLock.TryAcquire(_folder.Path, TimeSpan.FromSeconds(10));
        Assert.NotNull(next);
    }

    [Fact]
    public void AWaitingClaimGetsTheFolderWhenTheHolderLetsGoInTime()
    {
        var held = DataFolderLock.TryAcquire(_folder.Path, TimeSpan.Zero)!;
        using var release = new Timer(_ => held.Dispose(), null, 200, Timeout.Infinite);

        using var next = DataFolderLock.TryAcquire(_folder.Path, TimeSpan.FromSeconds(5));

        Assert.NotNull(next);
    }

    [Theory]
    [InlineData(FolderHolder.Command, true)]
    [InlineData(FolderHolder.Game, false)]
    public void AClaimWaitsPastItsPatienceOnlyBehindACommand(FolderHolder holder, bool got)
    {
        var held = DataFolderLock.TryAcquire(_folder.Path, TimeSpan.Zero, holder)!;
        using var release = new Timer(_ => held.Dispose(), null, 1500, Timeout.Infinite);

        using var next = DataFolderLock.TryAcquire(_folder.Path, TimeSpan.FromMilliseconds(100));

        Assert.Equal(got, next is not null);
        held.Dispose();
    }

    public void Dispose() => _folder.Dispose();
}
