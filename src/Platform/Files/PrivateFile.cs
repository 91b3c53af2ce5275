namespace Platform.Files;

/// <summary>
/// Files of the data folder written the safe way: made the user's alone (0600) whatever the umask, and never
/// written through a symbolic link someone put in their place. A failure is an <see cref="IOException"/> whose
/// HResult is the OS's error number, as .NET's own are.
/// </summary>
public static class PrivateFile
{
    /// <summary>What a symbolic link where the game keeps a file is told as.</summary>
    public const string IsALink = "it " + LinkInPlace;

    /// <summary>The same said of a file by name.</summary>
    public const string LinkInPlace = "is a symbolic link, and the game writes no file of its own through one; remove the link";

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/> in one move, so a stop mid-write leaves the old
    /// file or the new one; a link in its place is replaced by the file, not followed. Nothing half-written is left.
    /// </summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".new";
        // Whatever a name left over holds, a link included, the file is made afresh.
        if (!Posix.TryUnlink(temporary, out var errno)) throw Failed(temporary, errno);
        var written = false;
        try
        {
            using (var file = Posix.TryCreateNew(temporary, out errno) ?? throw Failed(temporary, errno))
            {
                if (!Posix.TryWriteAll(file, bytes, out errno)) throw Failed(temporary, errno);
            }
            if (!Posix.TryRename(temporary, path, out errno)) throw Failed(path, errno);
            written = true;
        }
        finally
        {
            if (!written) Posix.TryUnlink(temporary, out _);
        }
    }

    /// <summary>Makes an empty file at <paramref name="path"/> (0600) unless one is there.</summary>
    /// <exception cref="IOException">A link is in its place, or the file cannot be made.</exception>
    public static void EnsureExists(string path)
    {
        if (!Posix.TryEnsureFile(path, out var errno)) throw Failed(path, errno);
    }

    /// <summary>
    /// Makes a new file of <paramref name="length"/> bytes whose blocks the disk really holds for it (not a sparse file,
    /// which would hold nothing); none is left when the disk has not the room.
    /// </summary>
    /// <exception cref="IOException">The file is there already, or cannot be made whole.</exception>
    public static void Allocate(string path, long length)
    {
        int errno;
        using (var file = Posix.TryCreateNew(path, out errno) ?? throw Failed(path, errno))
        {
            if (Posix.TryAllocate(file, length, out errno)) return;
        }
        Posix.TryUnlink(path, out _);
        throw Failed(path, errno);
    }

    /// <summary>True when <paramref name="path"/> is a symbolic link (a dangling one too).</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>A folder the user alone may enter (0700), made with the folders above it that are missing.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("the data folder's files are kept with POSIX calls");
        Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static IOException Failed(string path, int errno) =>
        new($"cannot write {path}: {(errno == Posix.ELOOP ? IsALink : System.Runtime.InteropServices.Marshal.GetPInvokeErrorMessage(errno))}", errno);
}
