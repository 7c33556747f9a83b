/*
 * Computes an XxHash128 while data streams, sparing a second pass: wrap a stream, move the data
 * through, then take the hash, which covers only what has passed so far. Disposing the wrapper
 * leaves the inner stream open.
 */
using System.IO.Hashing;

namespace PopVoyage.Desktop;

/// <summary>Passes bytes through to another stream, one way, and hashes every byte that goes by.</summary>
internal sealed class HashingStream(Stream inner, bool writing) : Stream
{
    private readonly XxHash128 hash = new();

    /// <summary>The hash of the bytes so far.</summary>
    public byte[] Hash => hash.GetCurrentHash();

    public override bool CanRead => !writing;
    public override bool CanWrite => writing;
    public override bool CanSeek => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        if (writing) throw new NotSupportedException();
        int read = inner.Read(buffer);
        // A read may fill only part of the buffer: if 100 bytes arrive in 4096, just those 100 are
        // hashed, and 0 at the end adds nothing.
        hash.Append(buffer[..read]);
        return read;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (!writing) throw new NotSupportedException();
        // Hashed first, so after an inner write that throws, the hash already includes this
        // buffer.
        hash.Append(buffer);
        inner.Write(buffer);
    }

    public override void Flush() => inner.Flush();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
