using System.Runtime.InteropServices;

namespace Greenvine.ContentBuilder;

/// <summary>Packs the sprites of each atlas into one built-in texture.</summary>
static class AtlasPacker
{
    public const string Folder = "Atlas/";

    // Each sprite's edge is repeated this far outwards, so that filtering never mixes in a neighbour.
    const int Margin = 2;
    const int LargestSide = 4096;

    public static IEnumerable<Job> Jobs(IEnumerable<DrawnSprite> sprites, Rasters rasters, CodeFingerprints prints)
    {
        var code = prints.Of(typeof(AtlasPacker).GetMethod(nameof(Pack))!);
        foreach (var atlas in sprites.OrderBy(sprite => sprite.Name, StringComparer.Ordinal).GroupBy(sprite => sprite.Atlas))
        {
            var path = Folder + atlas.Key;
            var fingerprint = code + Digest.Of(atlas.Select(sprite => $"{sprite.Name} {sprite.Raster}"));
            yield return new Job(path, new Place(path), fingerprint, outputs => outputs.BuiltIn(path, () => Pack(atlas, rasters)));
        }
    }

    public static Atlas Pack(IEnumerable<DrawnSprite> drawn, Rasters rasters)
    {
        var pictures = drawn.Select(sprite => Measure(sprite, rasters.Load(sprite.Raster))).ToList();
        var sprites = pictures.ConvertAll(picture => picture.Sprite);
        var (width, height) = Arrange(sprites);

        var sheet = new uint[width * height];
        Parallel.ForEach(pictures, picture => Copy(picture.Texture, picture.Sprite, sheet, width));
        var png = Png.Encode(width, height, MemoryMarshal.AsBytes(sheet.AsSpan()));
        return new Atlas { Texture = Texture.FromPng(png), Sprites = sprites, Density = Rasters.SpriteDensity };
    }

    static (AtlasSprite Sprite, Texture Texture) Measure(DrawnSprite drawn, Texture texture)
    {
        var sprite = new AtlasSprite { Name = drawn.Name, Width = texture.Width, Height = texture.Height };
        (sprite.Left, sprite.Top, sprite.Right, sprite.Bottom) = (drawn.Border[0], drawn.Border[1], drawn.Border[2], drawn.Border[3]);
        return (sprite, texture);
    }

    static (int Width, int Height) Arrange(List<AtlasSprite> sprites)
    {
        var widest = sprites.Max(sprite => sprite.Width) + 2 * Margin;
        for (var width = (int)BitOperations.RoundUpToPowerOf2((uint)widest); width <= LargestSide; width *= 2)
        {
            var height = FillShelves(sprites, width);
            if (height <= width)
                return (width, height);
        }

        throw new ContentException($"The sprites do not fit {LargestSide} x {LargestSide} texels; move some to another atlas.");
    }

    // Each sprite, tallest first, goes where it would lie highest on the skyline of those placed before it, leftmost among equals. Rows
    // of shelves would leave the space above every sprite that is lower than its shelf's first.
    static int FillShelves(List<AtlasSprite> sprites, int width)
    {
        List<(int X, int Top, int Width)> skyline = [(0, 0, width)];
        var bottom = 0;
        foreach (var sprite in sprites.OrderByDescending(sprite => sprite.Height).ThenByDescending(sprite => sprite.Width))
        {
            var (w, h) = (sprite.Width + 2 * Margin, sprite.Height + 2 * Margin);
            var (at, top) = Lowest(skyline, w, width);
            (sprite.X, sprite.Y) = (skyline[at].X + Margin, top + Margin);
            Raise(skyline, at, w, top + h);
            bottom = Math.Max(bottom, top + h);
        }

        return bottom;
    }

    // The segment at which a sprite of this width would start highest up, and the top it would lie at there.
    static (int At, int Top) Lowest(List<(int X, int Top, int Width)> skyline, int w, int width)
    {
        var (best, bestTop) = (-1, int.MaxValue);
        for (var start = 0; start < skyline.Count && skyline[start].X + w <= width; start++)
        {
            var (top, covered) = (0, 0);
            for (var segment = start; covered < w; segment++)
                (top, covered) = (Math.Max(top, skyline[segment].Top), covered + skyline[segment].Width);
            if (top < bestTop)
                (best, bestTop) = (start, top);
        }

        return (best, bestTop);
    }

    // The skyline after a sprite of this width has been placed from the start of a segment, its bottom edge at a new top.
    static void Raise(List<(int X, int Top, int Width)> skyline, int at, int w, int top)
    {
        var (x, end) = (skyline[at].X, skyline[at].X + w);
        while (at < skyline.Count && skyline[at].X + skyline[at].Width <= end)
            skyline.RemoveAt(at);
        if (at < skyline.Count && skyline[at].X < end)
            skyline[at] = (end, skyline[at].Top, skyline[at].X + skyline[at].Width - end);
        skyline.Insert(at, (x, top, w));
    }

    static void Copy(Texture texture, AtlasSprite sprite, uint[] sheet, int sheetWidth)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.ReadPixels());
        for (var y = -Margin; y < sprite.Height + Margin; y++)
        {
            var row = pixels.Slice(Math.Clamp(y, 0, sprite.Height - 1) * sprite.Width, sprite.Width);
            var line = sheet.AsSpan((sprite.Y + y) * sheetWidth + sprite.X - Margin, sprite.Width + 2 * Margin);
            line[..Margin].Fill(row[0]);
            row.CopyTo(line[Margin..]);
            line[^Margin..].Fill(row[^1]);
        }
    }
}
