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

    float[] farthest = [];
    float[] strip = [];
    int columns;
    (int Left, int Bottom, int Width, int Height) area;

    /// <summary>
    /// Reads the depth of a part of a canvas (given in fractions), which is then bound for reading; the device waits until it has
    /// drawn what it was given for that canvas.
    /// </summary>
    public void Read(GL gl, Canvas canvas, Rect part)
    {
        var (left, bottom) = ((int)MathF.Round(part.X * canvas.Width), (int)MathF.Round(part.Y * canvas.Height));
        var (width, height) = (Math.Max(0, (int)MathF.Round(part.Right * canvas.Width) - left), Math.Max(0, (int)MathF.Round(part.Top * canvas.Height) - bottom));
        area = (left, bottom, width, height);
        columns = (width + Tile - 1) / Tile;
        var rows = (height + Tile - 1) / Tile;
        if (farthest.Length != columns * rows)
        {
            farthest = new float[columns * rows];
        }

        if (strip.Length < width * Tile)
        {
            strip = new float[width * Tile];
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, canvas.Framebuffer);
        for (var row = 0; row < rows; row++)
        {
            var lines = Math.Min(Tile, height - row * Tile);
            fixed (float* values = strip)
            {
                gl.ReadPixels(left, bottom + row * Tile, (uint)width, (uint)lines, PixelFormat.DepthComponent, PixelType.Float, values);
            }

            var tiles = farthest.AsSpan(row * columns, columns);
            tiles.Clear();
            for (var line = 0; line < lines; line++)
            {
                var depths = strip.AsSpan(line * width, width);
                for (var column = 0; column < columns; column++)
                {
                    var from = column * Tile;
                    tiles[column] = MathF.Max(tiles[column], Farthest(depths[from..Math.Min(width, from + Tile)]));
                }
            }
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
