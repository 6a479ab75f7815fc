using System.Buffers;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Greenvine.Engine;

/// <summary>A picture whose pixel rows count from the top, while its coordinates put (0, 0) at the bottom left.</summary>
public class Texture : Asset
{
    // About this many bytes of rows are made ready for drawing at a time.
    const int StripBytes = 1 << 20;

    // A picture made from a file stays compressed until someone needs its pixels, which a run without drawing never does. One read
    // from a bundle whose file stays as it is, as the client's own do, keeps not even that: it reads its file from there each time it
    // is needed, to be drawn when the device has no copy of it, and lets it go again.
    byte[]? file;
    [Transient] BundlePart? fileInBundle;
    byte[]? pixels;
    [Transient] int firstChangedRow;
    [Transient] int changedRowsEnd;
    [Transient] int version;
    TextureWrap wrap;
    TextureFilter filter;

    /// <summary>Makes a transparent picture.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, Format) = (width, height, format);
    }

    Texture()
    {
    }

    public static Texture White { get; } = Solid(Color.White);

    /// <summary>The field that a bundle stores the picture's file in.</summary>
    internal static FieldInfo StoredFile { get; } = typeof(Texture).GetField(nameof(file), BindingFlags.Instance | BindingFlags.NonPublic)!;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public TextureFormat Format { get; private set; }
    public TextureWrap Wrap
    {
        get => wrap;
        set => (wrap, version) = (value, version + 1);
    }

    public TextureFilter Filter
    {
        get => filter;
        set => (filter, version) = (value, version + 1);
    }

    /// <summary>Counts the writes to the pixels and the changes to how they are sampled.</summary>
    public int Version => version;
    public int BytesPerPixel => Format == TextureFormat.Rgba ? 4 : 1;

    int Stride => Width * BytesPerPixel;

    public static Texture Solid(Color color) => Paint(1, 1, _ => color);

    /// <summary>Makes a picture by asking for the colour at the texture coordinates of each pixel's centre.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height);
        var target = MemoryMarshal.Cast<byte, ByteColor>(texture.Editable().AsSpan());
        for (var index = 0; index < target.Length; index++)
        {
            target[index] = colorAt(new Vector2((index % width + 0.5f) / width, 1 - (index / width + 0.5f) / height));
        }

        return texture;
    }

    /// <summary>Reads a PNG file; gives null when the bytes are no picture.</summary>
    public static Texture? FromPng(byte[] png, string name = "") =>
        Png.TryReadSize(png, out var width, out var height) ? new Texture(width, height) { file = png, Name = name } : null;

    public byte[] ToPng() => (pixels is null ? FileBytes() : null) ?? Png.Encode(Width, Height, ReadPixels(), Format);

    /// <summary>Gives all rows, top first.</summary>
    public ReadOnlySpan<byte> ReadPixels() => pixels is null && FileBytes() is { } png ? Png.Decode(png, Width, Height) : Editable();

    /// <summary>What a bundle stores of the picture's file: the one it was made from, read again if need be, unless it was written since.</summary>
    internal byte[]? FileToStore() => pixels is null ? FileBytes() : null;

    /// <summary>Lets go of the file, if any, to read it from a bundle's file each time it is needed.</summary>
    internal void ReadFileFrom(BundlePart part) => (file, fileInBundle) = (null, part);

    /// <summary>
    /// Hands rows over as a renderer wants them, a strip at a time from the top down, so that drawing a large picture never needs a
    /// second copy of it whole, nor its file's pixels all at once.
    /// </summary>
    public void ReadForDrawing(int firstRow, int rowCount, DrawingRows take)
    {
        if (rowCount <= 0) return;

        var stripRows = Math.Clamp(StripBytes / Stride, 1, rowCount);
        var strip = ArrayPool<byte>.Shared.Rent(stripRows * Stride);
        var png = pixels is null ? FileBytes() : null;
        using var decoder = png is null ? null : new PngRows(png, Width, Height, firstRow);
        try
        {
            for (var row = firstRow; row < firstRow + rowCount; row += stripRows)
            {
                var count = Math.Min(stripRows, firstRow + rowCount - row);
                var rows = strip.AsSpan(0, count * Stride);
                if (decoder is not null)
                {
                    decoder.Read(rows);
                }
                else if (fileInBundle is null)
                {
                    Editable().AsSpan(row * Stride, rows.Length).CopyTo(rows);
                }
                else
                {
                    // The file could not be read again; another draw tries again.
                    rows.Clear();
                }

                PixelRows.FlipInPlace(rows, Stride);
                if (Format == TextureFormat.Rgba)
                {
                    PixelRows.Premultiply(rows, Width, count);
                }

                take(row, count, rows);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(strip);
        }
    }

    public Color GetPixel(int x, int y)
    {
        var pixel = Editable().AsSpan(y * Stride + x * BytesPerPixel);
        return Format == TextureFormat.Rgba
            ? new ByteColor(pixel[0], pixel[1], pixel[2], pixel[3])
            : new ByteColor(255, 255, 255, pixel[0]);
    }

    /// <summary>Replaces a rectangle, given from the top left, with tightly packed rows.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rows)
    {
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"{width} x {height} at ({x}, {y}) leaves a {Width} x {Height} texture.");
        }

        var target = Editable();
        var rowLength = width * BytesPerPixel;
        for (var row = 0; row < height; row++)
        {
            rows.Slice(row * rowLength, rowLength).CopyTo(target.AsSpan((y + row) * Stride + x * BytesPerPixel));
        }

        MarkChanged(y, y + height);
    }

    public void Clear()
    {
        Array.Clear(Editable());
        MarkChanged(0, Height);
    }

    /// <summary>Tells the renderer which rows were written since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var changed = (firstChangedRow, changedRowsEnd - firstChangedRow);
        firstChangedRow = changedRowsEnd = 0;
        return changed;
    }

    byte[] Editable()
    {
        pixels ??= FileBytes() is { } png ? Png.Decode(png, Width, Height) : new byte[Stride * Height];
        (file, fileInBundle) = (null, null);
        return pixels;
    }

    // The file that the pixels come from, unless they were written: held, or read again from the bundle. None if that fails.
    byte[]? FileBytes()
    {
        if (file != null || fileInBundle == null) return file;

        var png = fileInBundle.Read();
        if (png != null && Png.TryReadSize(png, out var width, out var height) && (width, height) == (Width, Height)) return png;

        Log.Error($"The picture {Name} cannot be read again from {fileInBundle.Path}.");
        return null;
    }

    void MarkChanged(int first, int end)
    {
        version++;
        firstChangedRow = changedRowsEnd == 0 ? first : Math.Min(firstChangedRow, first);
        changedRowsEnd = Math.Max(changedRowsEnd, end);
    }
}
