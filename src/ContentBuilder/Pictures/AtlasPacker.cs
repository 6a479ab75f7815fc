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

    static int FillShelves(List<AtlasSprite> sprites, int width)
    {
        var (x, shelfTop, bottom) = (0, 0, 0);
        foreach (var sprite in sprites.OrderByDescending(sprite => sprite.Height))
        {
            if (x + sprite.Width + 2 * Margin > width)
                (x, shelfTop) = (0, bottom);

            (sprite.X, sprite.Y) = (x + Margin, shelfTop + Margin);
            x += sprite.Width + 2 * Margin;
            bottom = Math.Max(bottom, shelfTop + sprite.Height + 2 * Margin);
        }

        return bottom;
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
