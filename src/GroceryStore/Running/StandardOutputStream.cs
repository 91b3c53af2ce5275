using Microsoft.Win32.SafeHandles;

namespace GroceryStore.Running;

/// <summary>
/// File descriptor 1, written straight: .NET's console stream drops a write into a closed pipe without a word, so a
/// command whose reader has gone (<c>prefs | head -c 10</c>) would end as if it had printed everything. A write that
/// fails here ends the command.
/// </summary>
internal sealed class StandardOutputStream : Stream
{
    private const int StandardOutputDescriptor = 1;

    private readonly FileStream _descriptor;

    /// <exception cref="ProgramFault">Standard output is closed.</exception>
    public StandardOutputStream()
    {
        try
        {
            _descriptor = new FileStream(new SafeFileHandle(StandardOutputDescriptor, ownsHandle: false), FileAccess.Write, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw NotWritten(e);
        }
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        try
        {
            _descriptor.Write(buffer);
        }
        // .NET reports a closed descriptor as access denied, with the OS's reason inside.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw NotWritten(e);
        }
    }

    public override void Flush()
    {
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing) _descriptor.Dispose();
        base.Dispose(disposing);
    }

    private static ProgramFault NotWritten(Exception e) =>
        new($"cannot write to standard output ({Reason(e)}); check where it is sent", ExitCodes.OutputNotWritten, e);

    // The OS's words, without the path .NET adds to them.
    private static string Reason(Exception e)
    {
        var message = (e.InnerException ?? e).Message;
        var path = message.IndexOf(" : '", StringComparison.Ordinal);
        return path >= 0 ? message[..path] : message;
    }
}
