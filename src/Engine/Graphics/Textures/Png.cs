/*
 * Converts pictures through SkiaSharp and keeps no state between calls. Callers take the size from
 * TryReadSize and hand it to Decode, as Texture does; PngRows also decodes here when it cannot go
 * row by row.
 */
using SkiaSharp;

namespace Greenvine.Engine;

/// <summary>Converts between picture files and rows of straight-alpha pixels, top row first.</summary>
public static class Png
{
    /// <summary>
    /// Keeps Decode's byte count within an int: 8192 x 8192 x 4 is 268,435,456.
    /// </summary>
    const int LargestSide = 8192;

    public static bool TryReadSize(byte[] file, out int width, out int height)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        // Without a codec both sides become 0 and fail the range check below.
        width = codec?.Info.Width ?? 0;
        height = codec?.Info.Height ?? 0;
        return width is > 0 and <= LargestSide && height is > 0 and <= LargestSide;
    }

    /// <summary>Gives RGBA pixels; what a cut-off file lacks stays transparent.</summary>
    public static byte[] Decode(byte[] file, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        // The result is ignored, so pixels not decoded keep the new array's zeros.
        codec?.GetPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), pixels);
        return pixels;
    }

    public static unsafe byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels, TextureFormat format = TextureFormat.Rgba)
    {
        var info = new SKImageInfo(width, height, format == TextureFormat.Rgba ? SKColorType.Rgba8888 : SKColorType.Alpha8,
            SKAlphaType.Unpremul);
        // The pixmap reads through a bare pointer that knows no span length, so short input must
        // stop here; 2 x 2 needs 16 bytes as RGBA, 4 as alpha alone.
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, info.BytesSize);
        fixed (byte* first = pixels)
        {
            using var picture = new SKPixmap(info, (nint)first);
            using var data = picture.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 4));
            return data?.ToArray() ?? throw new InvalidOperationException($"A {width} x {height} picture could not be encoded.");
        }
    }
}
