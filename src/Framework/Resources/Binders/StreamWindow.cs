namespace Velora.Resources;

/// <summary>
/// A part of a seekable stream read as a stream of its own: read-only and seekable. It owns the stream, and places it before each
/// read, so it is read by one reader at a time.
/// </summary>
internal sealed class StreamWindow(Stream inner, long start, long length) : Stream
{
    private long position;
    private bool isDisposed;

    public override bool CanRead => !isDisposed;

    public override bool CanSeek => !isDisposed;

    public override bool CanWrite => false;

    public override long Length => length;

    public override long Position
    {
        get => position;
        set => position = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        var wanted = (int)Math.Clamp(length - position, 0, buffer.Length);
        if (wanted == 0) return 0;

        inner.Position = start + position;
        var read = inner.Read(buffer[..wanted]);
        position += read;
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin) => Position = origin switch
    {
        SeekOrigin.Begin => offset,
        SeekOrigin.Current => position + offset,
        SeekOrigin.End => length + offset,
        _ => throw new ArgumentOutOfRangeException(nameof(origin)),
    };

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing && !isDisposed) inner.Dispose();
        isDisposed = true;
        base.Dispose(disposing);
    }
}
