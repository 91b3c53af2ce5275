using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>Why a file of the data folder cannot be used, in words the player can act on.</summary>
internal static class FileFault
{
    private const int EPERM = 1;
    private const int ENOENT = 2;
    private const int EACCES = 13;
    private const int ENOTDIR = 20;
    private const int EISDIR = 21;
    private const int ENOSPC = 28;
    private const int EROFS = 30;
    private const int ELOOP = 40;
    private const int EDQUOT = 122;

    public const string IsAFolder = "it is a folder, not a file; move it out of the way";
    public const string DiskFull = "the disk is full; free some space";
    public const string ReadOnly = "it is read-only; make it writable (chmod u+w, chattr -i)";

    /// <summary>The reason behind a failed open or write of <paramref name="path"/>, by the OS's error number.</summary>
    public static string Describe(string path, int errno) => errno switch
    {
        _ when Directory.Exists(path) => IsAFolder,
        ENOSPC or EDQUOT => DiskFull,
        EPERM or EACCES or EROFS => ReadOnly,
        ELOOP => PrivateFile.IsALink,
        ENOENT or ENOTDIR => "its folder is gone; start the game again",
        _ => $"{Marshal.GetPInvokeErrorMessage(errno)}; check the disk",
    };

    /// <summary>The same for a failure .NET reported; it keeps the OS's error number in an I/O error's HResult.</summary>
    public static string Describe(string path, Exception e) => e switch
    {
        _ when Directory.Exists(path) => IsAFolder,
        UnauthorizedAccessException => ReadOnly,
        IOException io when io.HResult > 0 => Describe(path, io.HResult),
        _ => $"{e.Message.TrimEnd('.')}; check the disk",
    };

    /// <summary>True for the failures of a file or a disk, as opposed to a fault of the program.</summary>
    public static bool IsFileFault(Exception e) => e is IOException or UnauthorizedAccessException;
}
