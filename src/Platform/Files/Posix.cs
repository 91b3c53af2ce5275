using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Files;

/// <summary>
/// The few C library calls .NET does not expose: appending opens, whole-file locks, and opens that never follow a
/// symbolic link. Every file is made the user's alone (0600), whatever the umask: the folder holds the player's data.
/// </summary>
internal static partial class Posix
{
    private const int ENOENT = 2;
    private const int EINTR = 4;
    public const int EWOULDBLOCK = 11;
    public const int ELOOP = 40;

    private const int O_WRONLY = 0x1;
    private const int O_RDWR = 0x2;
    private const int O_CREAT = 0x40;
    private const int O_EXCL = 0x80;
    private const int O_APPEND = 0x400;
    private const int O_CLOEXEC = 0x80000;
    private const int F_GETFD = 1;
    private const int RLIMIT_NOFILE = 7;
    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;
    private static readonly int PrivateMode = Convert.ToInt32("600", 8);

    // The one flag whose value differs between the architectures .NET runs on here.
    private static readonly int O_NOFOLLOW = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    /// <summary>
    /// Opens (creating) a file to hold a lock on. Not through .NET: its FileStream takes a shared flock of its own
    /// on open, which fails while another process holds the exclusive one, before the caller can even ask.
    /// </summary>
    public static SafeFileHandle OpenForLock(string path) => Open(path, O_RDWR | O_CREAT | O_NOFOLLOW | O_CLOEXEC);

    /// <summary>Makes an empty file at <paramref name="path"/> unless one is there, never through a link; false with the errno when it cannot.</summary>
    public static bool TryEnsureFile(string path, out int errno)
    {
        var fd = open(path, O_RDWR | O_CREAT | O_NOFOLLOW | O_CLOEXEC, PrivateMode);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        if (fd < 0) return false;
        new SafeFileHandle(fd, ownsHandle: true).Dispose();
        return true;
    }

    /// <summary>Makes a new file for writing; one already there, or a link in its place, is refused (EEXIST).</summary>
    public static SafeFileHandle? TryCreateNew(string path, out int errno)
    {
        var fd = open(path, O_WRONLY | O_CREAT | O_EXCL | O_NOFOLLOW | O_CLOEXEC, PrivateMode);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Takes the disk's blocks for the first <paramref name="length"/> bytes of the file; false with the errno when the disk has not that many.</summary>
    public static bool TryAllocate(SafeFileHandle handle, long length, out int errno)
    {
        // posix_fallocate gives the error as its result, never in errno.
        errno = posix_fallocate(handle, 0, length);
        return errno == 0;
    }

    /// <summary>Removes the name itself (a link, not what it points to); a name that is not there is no error.</summary>
    public static bool TryUnlink(string path, out int errno)
    {
        if (unlink(path) == 0)
        {
            errno = 0;
            return true;
        }
        errno = Marshal.GetLastPInvokeError();
        return errno == ENOENT;
    }

    /// <summary>Moves <paramref name="from"/> over <paramref name="to"/> in one step; a link at <paramref name="to"/> is replaced, not followed.</summary>
    public static bool TryRename(string from, string to, out int errno)
    {
        errno = rename(from, to) == 0 ? 0 : Marshal.GetLastPInvokeError();
        return errno == 0;
    }

    /// <summary>
    /// Opens for appending with O_APPEND, so every write lands at the end of the file even when other processes
    /// append too (.NET's FileMode.Append only seeks to the end once, at open); null with the errno when it cannot.
    /// </summary>
    public static SafeFileHandle? TryOpenForAppend(string path, out int errno)
    {
        var fd = open(path, O_WRONLY | O_CREAT | O_APPEND | O_NOFOLLOW | O_CLOEXEC, PrivateMode);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Writes all of <paramref name="bytes"/> in as few writes as the OS allows; false with the errno when the file takes no more.</summary>
    public static bool TryWriteAll(SafeFileHandle handle, ReadOnlySpan<byte> bytes, out int errno)
    {
        errno = 0;
        while (!bytes.IsEmpty)
        {
            var written = write(handle, bytes, bytes.Length);
            if (written < 0)
            {
                if (Marshal.GetLastPInvokeError() == EINTR) continue;
                errno = Marshal.GetLastPInvokeError();
                return false;
            }
            bytes = bytes[(int)written..];
        }
        return true;
    }

    /// <summary>The soft and hard limits on this process's open files; null when the OS will not say.</summary>
    public static (ulong Soft, ulong Hard)? OpenFileLimits()
    {
        Span<ulong> limits = stackalloc ulong[2];
        return getrlimit(RLIMIT_NOFILE, limits) == 0 ? (limits[0], limits[1]) : null;
    }

    /// <summary>True while <paramref name="descriptor"/> is open in this process.</summary>
    public static bool IsOpen(int descriptor) => fcntl(descriptor, F_GETFD) >= 0;

    /// <summary>
    /// Takes an exclusive lock on the whole file without waiting; false with the errno (EWOULDBLOCK when
    /// another open file holds it). The OS drops the lock when the file is closed or the process dies.
    /// </summary>
    public static bool TryLockExclusive(SafeFileHandle handle, out int errno)
    {
        errno = 0;
        if (flock(handle, LOCK_EX | LOCK_NB) == 0) return true;
        errno = Marshal.GetLastPInvokeError();
        return false;
    }

    private static SafeFileHandle Open(string path, int flags)
    {
        var fd = open(path, flags, PrivateMode);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            throw new IOException($"cannot open {path}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint write(SafeFileHandle fd, ReadOnlySpan<byte> buffer, nint count);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unlink(string path);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int rename(string from, string to);

    // struct rlimit: two unsigned longs, the soft limit then the hard one.
    [LibraryImport("libc", SetLastError = true)]
    private static partial int getrlimit(int resource, Span<ulong> limits);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fcntl(int fd, int command);

    [LibraryImport("libc")]
    private static partial int posix_fallocate(SafeFileHandle fd, long offset, long length);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(SafeFileHandle fd, int operation);
}
