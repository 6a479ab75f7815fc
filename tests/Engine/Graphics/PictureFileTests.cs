/*
 * Checks that reading a PNG a few rows at a time gives the same pixels as decoding it whole, in
 * far less memory, even when the file breaks off. Encode writes the test files by hand, so that it
 * can choose the filter of each row: Filtered applies it, a zlib stream packs the rows, and Crc
 * seals each chunk.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Greenvine.Engine.Tests;

public sealed class PictureFileTests
{
    const int Width = 297;
    const int Height = 201;

    // The file's rows take each of the five row filters in turn. They are read a few at a time, from a row past the first, and never
    // all at once: reading takes far less memory than the picture.
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(6, false)]
    [InlineData(6, true)]
    [InlineData(0, true)]
    public void Rows_read_a_few_at_a_time_match_the_picture_decoded_whole(int kind, bool cutOff)
    {
        var file = Encode(kind);
        if (cutOff) file = file[..(file.Length * 2 / 3)];
        const int skipped = 5;
        // Decoded rows take 4 bytes a pixel whatever the file's own channels, and the first 5 are
        // dropped to match where the reader starts.
        var expected = Png.Decode(file, Width, Height).AsSpan(skipped * Width * 4);

        var rows = new byte[expected.Length];
        // Counting starts after the result's own array is made, so only what the reader allocates
        // is held to the limit, an eighth of 232,848 bytes.
        var before = GC.GetAllocatedBytesForCurrentThread();
        using (var reader = new PngRows(file, Width, Height, skipped))
        {
            for (var at = 0; at < rows.Length; at += 7 * Width * 4) reader.Read(rows.AsSpan(at, Math.Min(7 * Width * 4, rows.Length - at)));
        }

        Assert.True(expected.SequenceEqual(rows));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, rows.Length / 8);
        Assert.True(expected[..(Width * 4)].IndexOfAnyExcept((byte)0) >= 0);
        // Rows that a cut-off file no longer holds must come out as zeros, while a whole file's
        // last row must not.
        Assert.Equal(cutOff, rows.AsSpan(rows.Length - Width * 4).IndexOfAnyExcept((byte)0) < 0);
    }

    // Grey, RGB or RGBA, 8 bits a channel; the colours are a gradient with noise.
    static byte[] Encode(int kind)
    {
        // The kind is the PNG colour type, which also goes into the header: 0 is grey, 2 is RGB
        // and 6 is RGBA.
        var channels = kind switch { 0 => 1, 2 => 3, _ => 4 };
        var (stride, dice) = (Width * channels, new Random(7));
        var pixels = new byte[stride * Height];
        for (var at = 0; at < pixels.Length; at++) pixels[at] = (byte)(at % 5 == 0 ? dice.Next(256) : at / stride + at % stride / 3);

        var stored = new MemoryStream();
        // The compressor has to be disposed before the stored bytes are taken, as it writes its
        // last data and checksum only then.
        using (var compressor = new ZLibStream(stored, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < Height; y++)
            {
                var filter = (byte)(y % 5);
                compressor.WriteByte(filter);
                // Each row is filtered against the unfiltered row above; the first has none and
                // takes zeros, as the format asks.
                compressor.Write(Filtered(filter, pixels.AsSpan(y * stride, stride), y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride], channels));
            }
        }

        // The last three bytes stay 0: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        (header[8], header[9]) = (8, (byte)kind);
        var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        foreach (var (type, data) in new[] { ("IHDR", header), ("IDAT", stored.ToArray()), ("IEND", []) })
        {
            // Besides its data a chunk has 4 bytes each for length, type and checksum.
            var chunk = new byte[12 + data.Length];
            BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
            data.CopyTo(chunk, 8);
            // The checksum covers the type and the data, but not the length.
            BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), Crc(chunk.AsSpan(4, 4 + data.Length)));
            file.Write(chunk);
        }

        return file.ToArray();
    }

    /// <summary>
    /// The step is the size of a pixel in bytes, so a byte is compared with the same channel of the
    /// pixel to its left.
    /// </summary>
    static byte[] Filtered(byte filter, ReadOnlySpan<byte> line, ReadOnlySpan<byte> above, int step)
    {
        var filtered = new byte[line.Length];
        for (var at = 0; at < line.Length; at++)
        {
            int left = at >= step ? line[at - step] : 0, up = above[at], upLeft = at >= step ? above[at - step] : 0;
            var estimate = left + up - upLeft;
            // Ties go to left, then up, then upLeft. With 10, 20 and 15 the estimate is 15, at
            // distances 5, 5 and 0, so upLeft is taken.
            var paeth = Math.Abs(estimate - left) <= Math.Abs(estimate - up) && Math.Abs(estimate - left) <= Math.Abs(estimate - upLeft) ? left
                : Math.Abs(estimate - up) <= Math.Abs(estimate - upLeft) ? up : upLeft;
            // The cast wraps modulo 256, which a decoder undoes by adding: 3 - 10 is stored as
            // 249, and 249 + 10 gives 3 again.
            filtered[at] = (byte)(line[at] - filter switch { 1 => left, 2 => up, 3 => (left + up) / 2, 4 => paeth, _ => 0 });
        }

        return filtered;
    }

    /// <summary>
    /// Computes the CRC-32 that PNG uses, one bit at a time from the lowest, starting from all ones
    /// and inverted at the end.
    /// </summary>
    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }

        return ~crc;
    }
}
