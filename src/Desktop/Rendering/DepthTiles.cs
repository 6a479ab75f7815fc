using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Greenvine.Desktop;

/// <summary>
/// The farthest depth in each square of pixels of a picture's depth, read back from the device: where all that a draw may put in a
/// part of the picture lies farther than that in every square of the part, the depth test turns each of its pixels away, so it need
/// not be drawn there. A software rasteriser sets up each such triangle on the thread that draws, for no pixel.
/// </summary>
sealed unsafe class DepthTiles : IDepthCover
{
    // Pixels along a side of each square.
    const int Tile = 4;

    // Far more than a step of a 24-bit depth, and than the rounding of a depth worked out here against the device's own.
    const float DepthMargin = 1e-5f;

    // Pixels by which the part of the picture asked about is widened: a triangle covers the pixels whose centres it holds, and the
    // device's corners may lie a little otherwise than those worked out here.
    const float PixelMargin = 1;

    // The squares' rows read in each call, so that reading the picture, which costs a software rasteriser several milliseconds for
    // each of these parts, is spread over as many frames.
    const int Parts = 8;

    float[] farthest = [];
    int columns;
    int rowsRead;
    (int Left, int Bottom, int Width, int Height) area;

    /// <summary>Whether the whole part of the picture has been read since <see cref="Begin"/>.</summary>
    public bool IsRead => rowsRead * Tile >= area.Height;

    /// <summary>Starts on reading the depth of a part of a canvas (given in fractions), a share of it at each <see cref="ReadMore"/>.</summary>
    public void Begin(Canvas canvas, Rect part)
    {
        var (left, bottom) = ((int)MathF.Round(part.X * canvas.Width), (int)MathF.Round(part.Y * canvas.Height));
        var (width, height) = (Math.Max(0, (int)MathF.Round(part.Right * canvas.Width) - left), Math.Max(0, (int)MathF.Round(part.Top * canvas.Height) - bottom));
        (area, columns, rowsRead) = ((left, bottom, width, height), (width + Tile - 1) / Tile, 0);
        var rows = (height + Tile - 1) / Tile;
        if (farthest.Length != columns * rows)
        {
            farthest = new float[columns * rows];
        }
    }

    /// <summary>
    /// Reads the next share of the depth of the canvas begun on, which is then bound for reading; the device waits until it has drawn
    /// what it was given for that canvas.
    /// </summary>
    public void ReadMore(GL gl, uint framebuffer)
    {
        var (left, bottom, width, height) = area;
        var rows = (height + Tile - 1) / Tile;
        var (from, to) = (rowsRead, Math.Min(rows, rowsRead + (rows + Parts - 1) / Parts));
        var lines = Math.Min(height, to * Tile) - from * Tile;
        rowsRead = to;
        if (lines <= 0 || width == 0)
        {
            return;
        }

        // Into memory given back straight after, which a picture's depth would otherwise hold for nothing.
        var depths = (float*)NativeMemory.Alloc((nuint)(width * lines), sizeof(float));
        try
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
            gl.ReadPixels(left, bottom + from * Tile, (uint)width, (uint)lines, PixelFormat.DepthComponent, PixelType.Float, depths);
            for (var row = from; row < to; row++)
            {
                var tiles = farthest.AsSpan(row * columns, columns);
                tiles.Clear();
                for (var line = row * Tile; line < Math.Min(height, (row + 1) * Tile); line++)
                {
                    var inLine = new ReadOnlySpan<float>(depths + (long)(line - from * Tile) * width, width);
                    for (var column = 0; column < columns; column++)
                    {
                        var start = column * Tile;
                        tiles[column] = MathF.Max(tiles[column], Farthest(inLine[start..Math.Min(width, start + Tile)]));
                    }
                }
            }
        }
        finally
        {
            NativeMemory.Free(depths);
        }
    }

    static float Farthest(ReadOnlySpan<float> depths)
    {
        var most = 0f;
        foreach (var depth in depths)
        {
            most = MathF.Max(most, depth);
        }

        return most;
    }

    public bool Hides(Vector2 low, Vector2 high, float nearest)
    {
        var size = new Vector2(area.Width, area.Height);
        var (from, to) = ((low * 0.5f + new Vector2(0.5f)) * size - new Vector2(PixelMargin), (high * 0.5f + new Vector2(0.5f)) * size + new Vector2(PixelMargin));
        if (!(from.X <= to.X && from.Y <= to.Y))
        {
            return false;
        }

        // Nothing is drawn outside the part of the picture that was read, the view's own.
        var (x0, y0) = (Math.Max(0, (int)MathF.Floor(from.X)), Math.Max(0, (int)MathF.Floor(from.Y)));
        var (x1, y1) = (Math.Min(area.Width, (int)MathF.Ceiling(to.X)), Math.Min(area.Height, (int)MathF.Ceiling(to.Y)));
        if (x0 >= x1 || y0 >= y1)
        {
            return true;
        }

        var depth = nearest * 0.5f + 0.5f - DepthMargin;
        for (var row = y0 / Tile; row <= (y1 - 1) / Tile; row++)
        {
            foreach (var tile in farthest.AsSpan(row * columns + x0 / Tile, (x1 - 1) / Tile - x0 / Tile + 1))
            {
                if (!(tile < depth))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
