/*
 * Draws the picture in memory from SVG path strings, back to front, then lends its pixels to SDL
 * as a surface. The surface only points at the bitmap, so the bitmap must outlive it.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Greenvine.Desktop;

/// <summary>Draws the window's icon: a leaf on a green plate with a brass edge.</summary>
static class WindowIcon
{
    const int Side = 128;

    public static unsafe void Apply(GlWindow window)
    {
        using var picture = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear();
            // The arc ends at 64.1 because an SVG arc whose two ends coincide draws nothing.
            // Radius 58 plus half of the 8 wide edge reaches 62 of the 64 available, so the edge
            // is not cut off.
            Draw(canvas, "M64 6A58 58 0 1 0 64.1 6Z", fill: 0xFF223A31, edge: 0xFFD8B25A, edgeWidth: 8);
            Draw(canvas, "M40 86C24 52 56 30 96 30C100 68 78 100 40 86Z", fill: 0xFF7CC45A, edge: 0xFFDDF2B4, edgeWidth: 4);
            Draw(canvas, "M30 100Q48 72 80 46", fill: 0, edge: 0xFFFFF6E2, edgeWidth: 5);
        }

        var surface = SDL_CreateSurfaceFrom(Side, Side, SDL_PIXELFORMAT_RGBA32, picture.GetPixels(), picture.RowBytes);
        SDL_SetWindowIcon(window.Handle, surface);
        SDL_DestroySurface(surface);
    }

    static void Draw(SKCanvas canvas, string outline, uint fill, uint edge, float edgeWidth)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint { IsAntialias = true, Color = fill, StrokeWidth = edgeWidth, StrokeCap = SKStrokeCap.Round };
        canvas.DrawPath(path, paint);
        (paint.Style, paint.Color) = (SKPaintStyle.Stroke, edge);
        canvas.DrawPath(path, paint);
    }
}
