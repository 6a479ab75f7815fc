using System.Buffers.Binary;
using System.IO.Compression;

namespace Greenvine.Engine;

/// <summary>
/// Reads a picture file's straight-alpha RGBA rows from the top down, a few at a time, so that its pixels are never held whole. Files
/// of 8-bit grey, RGB or RGBA pixels, not interlaced and without a transparent colour, are read row by row; others are decoded whole.
/// </summary>
public sealed class PngRows : IDisposable
{
    const int Grey = 0;
    const int Rgb = 2;
    const int Rgba = 6;

    readonly int width;
    readonly int stride;

    // Row by row: the file's rows as stored, each after its filter byte, and the one before it.
    readonly ZLibStream? stored;
    readonly int channels;
    byte[] row = [];
    byte[] previous = [];
    bool ended;

    // Or whole.
    readonly byte[]? whole;
    int next;

    /// <summary>Starts at a row counted from the top.</summary>
    public PngRows(byte[] file, int width, int height, int firstRow = 0)
    {
        (this.width, stride) = (width, width * 4);
        if (Layout(file, width, height) is not ({ } pixels, var channels))
        {
            whole = Png.Decode(file, width, height);
            next = firstRow;
            return;
        }

        (stored, this.channels) = (new ZLibStream(pixels, CompressionMode.Decompress), channels);
        (row, previous) = (new byte[1 + width * channels], new byte[1 + width * channels]);
        for (var skipped = 0; skipped < firstRow; skipped++) NextRow();
    }

    /// <summary>Fills whole rows with the next ones; what a cut-off or damaged file lacks stays transparent.</summary>
    public void Read(Span<byte> rows)
    {
        var count = rows.Length / stride;
        if (whole != null)
        {
            whole.AsSpan(next * stride, count * stride).CopyTo(rows);
            next += count;
            return;
        }

        for (var index = 0; index < count; index++)
        {
            var target = rows.Slice(index * stride, stride);
            if (NextRow()) Expand(row.AsSpan(1), target);
            else target.Clear();
        }
    }

    public void Dispose() => stored?.Dispose();

    // The pixel data, when the header and the chunks before it allow reading row by row.
    static (Stream? Pixels, int Channels) Layout(byte[] file, int width, int height)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (file.Length < 33 || !file.AsSpan(0, 8).SequenceEqual(signature) || !Header(file, out var header) || header.Length < 13)
            return (null, 0);

        var (depth, kind, interlaced) = (header[8], header[9], header[12]);
        var channels = kind switch { Grey => 1, Rgb => 3, Rgba => 4, _ => 0 };
        if (BinaryPrimitives.ReadInt32BigEndian(header) != width || BinaryPrimitives.ReadInt32BigEndian(header[4..]) != height
            || depth != 8 || channels == 0 || interlaced != 0 || header[10] != 0 || header[11] != 0)
            return (null, 0);

        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = file.AsSpan(at + 4, 4);
            if (type.SequenceEqual("IDAT"u8)) return (new StoredPixels(file, at), channels);
            if (type.SequenceEqual("tRNS"u8) || type.SequenceEqual("IEND"u8) || length < 0 || length > file.Length - at - 12) return (null, 0);
            at += 12 + length;
        }

        return (null, 0);
    }

    // The first chunk, which a picture file must begin with.
    static bool Header(byte[] file, out ReadOnlySpan<byte> data)
    {
        data = default;
        var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(8));
        if (length < 0 || 16 + length > file.Length || !file.AsSpan(12, 4).SequenceEqual("IHDR"u8)) return false;
        data = file.AsSpan(16, length);
        return true;
    }

    // Reads the next stored row and undoes its filter; false once the data runs out.
    bool NextRow()
    {
        (row, previous) = (previous, row);
        if (ended || !Fill(row))
        {
            ended = true;
            return false;
        }

        Unfilter(row[0], row.AsSpan(1), previous.AsSpan(1), channels);
        return true;
    }

    bool Fill(byte[] target)
    {
        try
        {
            stored!.ReadExactly(target);
            return target[0] <= 4;
        }
        catch (Exception exception) when (exception is EndOfStreamException or InvalidDataException)
        {
            return false;
        }
    }

    static void Unfilter(byte filter, Span<byte> line, ReadOnlySpan<byte> above, int step)
    {
        switch (filter)
        {
            case 1:
                for (var at = step; at < line.Length; at++) line[at] += line[at - step];
                break;
            case 2:
                for (var at = 0; at < line.Length; at++) line[at] += above[at];
                break;
            case 3:
                for (var at = 0; at < line.Length; at++) line[at] += (byte)(((at >= step ? line[at - step] : 0) + above[at]) >> 1);
                break;
            case 4:
                for (var at = 0; at < line.Length; at++)
                    line[at] += Paeth(at >= step ? line[at - step] : (byte)0, above[at], at >= step ? above[at - step] : (byte)0);
                break;
        }
    }

    static byte Paeth(byte left, byte up, byte upLeft)
    {
        var estimate = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(estimate - left), Math.Abs(estimate - up), Math.Abs(estimate - upLeft));
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }

    void Expand(ReadOnlySpan<byte> line, Span<byte> target)
    {
        if (channels == 4)
        {
            line.CopyTo(target);
            return;
        }

        for (var x = 0; x < width; x++)
        {
            var source = line.Slice(x * channels, channels);
            var pixel = target.Slice(x * 4, 4);
            (pixel[0], pixel[1], pixel[2], pixel[3]) = (source[0], source[channels / 2], source[channels - 1], 255);
        }
    }

    /// <summary>The compressed pixel data, read across the file's consecutive data chunks.</summary>
    sealed class StoredPixels(byte[] file, int chunk) : Stream
    {
        int at = chunk;
        int left;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (left == 0)
            {
                if (at + 8 > file.Length || !file.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8)) return 0;
                left = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
                if (left < 0) return 0;
                at += 8;
            }

            var taken = Math.Min(Math.Min(buffer.Length, left), file.Length - at);
            if (taken <= 0) return 0;
            file.AsSpan(at, taken).CopyTo(buffer);
            (at, left) = (at + taken, left - taken);
            if (left == 0) at += 4;
            return taken;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
