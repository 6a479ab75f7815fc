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
            var fingerprint = code + Digest.Of(atlas.Select(sprite => $"{sprite.Name} {sprite.Raster} {sprite.Place}"));
            yield return new Job(path, new Place(path), fingerprint, outputs => outputs.BuiltIn(path, () => Pack(atlas, rasters)));
        }
    }

    public static Atlas Pack(IEnumerable<DrawnSprite> drawn, Rasters rasters)
    {
        var ordered = drawn.ToList();
        var pictures = ordered.ConvertAll(sprite => Measure(sprite, rasters.Load(sprite.Raster)));
        var sprites = pictures.ConvertAll(picture => picture.Sprite);
        var (width, height) = Arrange(sprites);

        var sheet = new uint[width * height];
        Parallel.ForEach(pictures, picture => Copy(picture.Texture, picture.Sprite, sheet, width));
        var png = Png.Encode(width, height, MemoryMarshal.AsBytes(sheet.AsSpan()));
        var atlas = new Atlas { Texture = Texture.FromPng(png), Sprites = sprites, Density = Rasters.SpriteDensity };

        // A place's sprites that it draws only at times, in a set of their own ("Field/Gathered"), lie on pages of their own, so that
        // the place copies those pages only while it draws them. Sprites that fold onto no narrower pages stay on the atlas alone.
        var places = ordered.Select((sprite, index) => (sprite.Place, Sprite: sprites[index])).Where(entry => entry.Place != "");
        foreach (var set in places.GroupBy(entry => entry.Place, entry => entry.Sprite))
        {
            var (pageWidth, pages) = Fold([.. set], width, height);
            if (pageWidth >= width)
                continue;
            var place = set.Key.Split('/')[0];
            foreach (var page in pages)
            {
                page.ForEach(sprite => sprite.Page = atlas.Pages.Count);
                atlas.Pages.Add(new AtlasPage { Place = place, Texture = Page(page, pageWidth, sheet, width, height) });
            }
        }

        return atlas;
    }

    // A place's sprites on pages a power of two across, each sprite at its own rows and at its columns counted round the page's width,
    // overlapping nowhere on its page, margins included: the width, at most the sheet's, that takes the fewest texels in all, and of
    // those the fewest pages, so that the place's batches break as little as may be.
    static (int Width, List<List<AtlasSprite>> Pages) Fold(List<AtlasSprite> sprites, int sheetWidth, int height)
    {
        var widest = sprites.Max(sprite => sprite.Width) + 2 * Margin;
        (int Width, List<List<AtlasSprite>> Pages) best = (sheetWidth, [sprites]);
        for (var width = (int)BitOperations.RoundUpToPowerOf2((uint)widest); width < sheetWidth; width *= 2)
        {
            var pages = FoldInto(sprites, width, height);
            if (pages.Count * width < best.Pages.Count * best.Width || (pages.Count * width == best.Pages.Count * best.Width && pages.Count < best.Pages.Count))
                best = (width, pages);
        }

        return best;
    }

    // Largest first, each sprite on the first page where its box is free.
    static List<List<AtlasSprite>> FoldInto(List<AtlasSprite> sprites, int width, int height)
    {
        List<(bool[] Taken, List<AtlasSprite> Sprites)> pages = [];
        foreach (var sprite in sprites.OrderByDescending(sprite => sprite.Width * sprite.Height).ThenBy(sprite => sprite.Name, StringComparer.Ordinal))
        {
            var page = pages.Find(page => IsFree(page.Taken, sprite, width));
            if (page.Taken is null)
                pages.Add(page = (new bool[width * height], []));
            page.Sprites.Add(sprite);
            foreach (var (x, y) in Box(sprite))
                page.Taken[y * width + x % width] = true;
        }

        return pages.ConvertAll(page => page.Sprites);
    }

    static bool IsFree(bool[] taken, AtlasSprite sprite, int width) => Box(sprite).All(texel => !taken[texel.Y * width + texel.X % width]);

    // The texels of a sprite with its margins, in the sheet.
    static IEnumerable<(int X, int Y)> Box(AtlasSprite sprite) =>
        from y in Enumerable.Range(sprite.Y - Margin, sprite.Height + 2 * Margin)
        from x in Enumerable.Range(sprite.X - Margin, sprite.Width + 2 * Margin)
        select (x, y);

    // A page copied from the sheet; it repeats across, so that the atlas's coordinates scaled by the ratio of the widths read from it
    // what they read from the atlas, to the bit.
    static Texture Page(List<AtlasSprite> sprites, int width, uint[] sheet, int sheetWidth, int height)
    {
        var page = new uint[width * height];
        foreach (var (x, y) in sprites.SelectMany(Box))
            page[y * width + x % width] = sheet[y * sheetWidth + x];
        var texture = Texture.FromPng(Png.Encode(width, height, MemoryMarshal.AsBytes(page.AsSpan())))!;
        texture.Wrap = TextureWrap.RepeatAcross;
        return texture;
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
