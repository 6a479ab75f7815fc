using SkiaSharp;

namespace Greenvine.Engine;

/// <summary>Converts between the pixel layouts of files and of graphics devices.</summary>
public static class PixelRows
{
    /// <summary>Gives a copy with the rows in the opposite order.</summary>
    public static byte[] Flip(ReadOnlySpan<byte> rows, int stride)
    {
        var flipped = GC.AllocateUninitializedArray<byte>(rows.Length);
        for (var start = 0; start < rows.Length; start += stride)
        {
            rows.Slice(start, stride).CopyTo(flipped.AsSpan(rows.Length - start - stride));
        }

        return flipped;
    }

    /// <summary>Multiplies the colours of RGBA pixels by their alpha, in place.</summary>
    public static unsafe void Premultiply(Span<byte> pixels, int width, int height)
    {
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, straight.BytesSize);
        fixed (byte* first = pixels)
        {
            using var source = new SKPixmap(straight, (nint)first);
            source.ReadPixels(straight.WithAlphaType(SKAlphaType.Premul), (nint)first, straight.RowBytes);
        }
    }
}
