namespace GroceryStore.Running;

/// <summary>
/// File descriptor 1, written straight: .NET's console stream drops a write into a closed pipe without a word, so a
/// command whose reader has gone (<c>prefs | head -c 10</c>) would end as if it had printed everything. A write that
/// fails here ends the command. Each write lands at the offset the descriptor shares with the shell, so output
/// redirected to a file is followed, not overwritten, by what the shell runs next.
/// </summary>
internal sealed class StandardOutputStream : Stream
{
    private const int StandardOutputDescriptor = 1;

    private readonly InheritedDescriptor _descriptor = new(StandardOutputDescriptor);

    /// <exception cref="ProgramFault">Standard output is closed.</exception>
    public StandardOutputStream()
    {
        if (!_descriptor.IsOpen) throw NotWritten("it is closed");
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (!_descriptor.TryWrite(buffer, out var reason)) throw NotWritten(reason);
    }

    public override void Flush()
    {
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    private static ProgramFault NotWritten(string reason) =>
        new($"cannot write to standard output ({reason}); check where it is sent", ExitCodes.OutputNotWritten);
}
