using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Files;

/// <summary>
/// A descriptor the process was started with (standard output), written with write(2) at the file offset it shares with
/// the other holders of the same open file: a shell's <c>( grocery-store prefs; echo END ) &gt; f</c> appends END after
/// the records. .NET's FileStream keeps a position of its own and writes there, so the next writer would write over them.
/// </summary>
public sealed class InheritedDescriptor(int descriptor)
{
    private readonly SafeFileHandle _handle = new(descriptor, ownsHandle: false);

    /// <summary>False when the process was started with the descriptor closed.</summary>
    public bool IsOpen => Posix.IsOpen(descriptor);

    /// <summary>Writes all of <paramref name="bytes"/>; false with the OS's words when the descriptor takes no more.</summary>
    public bool TryWrite(ReadOnlySpan<byte> bytes, out string reason)
    {
        var written = Posix.TryWriteAll(_handle, bytes, out var errno);
        reason = written ? "" : Marshal.GetPInvokeErrorMessage(errno);
        return written;
    }
}
