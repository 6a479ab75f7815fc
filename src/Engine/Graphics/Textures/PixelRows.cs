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

    /// <summary>Puts the rows in the opposite order, in place.</summary>
    public static void FlipInPlace(Span<byte> rows, int stride)
    {
        Span<byte> spare = stackalloc byte[Math.Min(stride, 4096)];
        for (int top = 0, bottom = rows.Length - stride; top < bottom; top += stride, bottom -= stride)
        {
            for (var at = 0; at < stride; at += spare.Length)
            {
                var length = Math.Min(spare.Length, stride - at);
                var upper = rows.Slice(top + at, length);
                var lower = rows.Slice(bottom + at, length);
                var held = spare[..length];
                upper.CopyTo(held);
                lower.CopyTo(upper);
                held.CopyTo(lower);
            }
        }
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
