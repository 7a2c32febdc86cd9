/*
 * Passes reads through to the wrapped stream and adds up the bytes they return, which caps what a
 * compressed save can unpack to. Both Read overloads go through Count, the one place that holds
 * the limit, and Position reports its running total. Disposing this stream disposes the wrapped
 * one.
 */
namespace Marrowick.Game.MetaModel.Save;

/// <summary>A read-only view of a stream that fails once more than a set number of bytes has come through it.</summary>
internal sealed class BoundedStream(Stream inner, long limit) : Stream
{
    long read;

    public override int Read(byte[] buffer, int offset, int count) =>
        Count(inner.Read(buffer, offset, count));

    public override int Read(Span<byte> buffer) => Count(inner.Read(buffer));

    int Count(int n)
    {
        read += n;
        // Exactly the limit still passes: with a limit of 10, reads of 6 and 4 succeed and one
        // byte more throws. A read at the end adds 0.
        if (read > limit)
            throw new InvalidDataException($"More than {limit} bytes once unpacked.");
        return n;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => read;
        set => throw new NotSupportedException();
    }

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) =>
        throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }
}
