/*
 * Builds a minimal TrueType file in memory and writes it in one go. Write makes the glyph,
 * location and metric data and the small fixed tables, leaves the character map and name table to
 * Cmap and Names, and hands them all to Sfnt, which lays them out behind a directory. Numbers and
 * Long append big-endian words to byte lists, and everything else rests on them. Glyph numbers
 * follow the sorted characters from 1, so the tables must all use that same order.
 */
using System.Buffers.Binary;
using System.Text;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>
/// A TrueType font of our own, made for a test: a few characters, each a filled polygon, so that what a build draws with it does not
/// hang on the fonts that a machine has.
/// </summary>
static class FixtureFont
{
    const int Em = 1000;

    /// <summary>Writes a font of one family whose characters are each drawn as the polygon given (in thousandths of an em).</summary>
    public static void Write(string file, string family, string characters, params (short X, short Y)[] outline)
    {
        // Sorted because Cmap's segments must ascend, and without repeats so that each character
        // has one glyph.
        var codes = characters.Order().Distinct().ToArray();
        var glyphs = codes.Length + 1;
        // All the characters share these bytes. An empty outline throws here, before any file is
        // written.
        byte[] glyph = Glyph(outline);

        var glyf = new List<byte>();
        var loca = new List<byte>();
        // Glyph n lies between entries n and n + 1, so there is one entry more than glyphs; two
        // equal entries make glyph 0 empty.
        Offset(loca, 0);
        Offset(loca, 0); // the missing glyph: nothing
        foreach (var _ in codes)
        {
            glyf.AddRange(glyph);
            Offset(loca, glyf.Count);
        }

        var hmtx = new List<byte>();
        for (var index = 0; index < glyphs; index++)
            Numbers(hmtx, Em, 0);

        Dictionary<string, byte[]> tables = new(StringComparer.Ordinal)
        {
            ["cmap"] = Cmap(codes),
            ["glyf"] = [.. glyf],
            ["head"] = [.. Numbers([], 1, 0, 1, 0, 0, 0, 0x5F0F, 0x3CF5, 0x000B, Em, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, Em, Em, 0, 8, 2, 1, 0)],
            ["hhea"] = [.. Numbers([], 1, 0, 800, -200, 0, Em, 0, 0, Em, 1, 0, 0, 0, 0, 0, 0, 0, glyphs)],
            ["hmtx"] = [.. hmtx],
            ["loca"] = [.. loca],
            ["maxp"] = [.. Numbers([], 1, 0, glyphs, outline.Length, 1, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0, 0)],
            ["name"] = Names(family),
            ["post"] = [.. Numbers([], 3, 0, 0, 0, -100, 50, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)],
        };

        File.WriteAllBytes(file, Sfnt(tables));
    }

    static byte[] Glyph((short X, short Y)[] outline)
    {
        var bytes = Numbers([], 1, outline.Min(point => point.X), outline.Min(point => point.Y), outline.Max(point => point.X),
            outline.Max(point => point.Y), outline.Length - 1, 0);
        // Flag 1 marks a point on the curve with both deltas as full words, so the outline has
        // straight edges only.
        bytes.AddRange(Enumerable.Repeat((byte)1, outline.Length));
        (short x, short y) = (0, 0);
        // Each coordinate is the step from the previous point, starting at 0; all x steps come
        // before all y steps.
        foreach (var point in outline)
        {
            Numbers(bytes, point.X - x);
            x = point.X;
        }
        foreach (var point in outline)
        {
            Numbers(bytes, point.Y - y);
            y = point.Y;
        }
        // Four points take 14 + 4 + 16 = 34 bytes, padded to 36, so the next glyph starts on a
        // four-byte boundary.
        while (bytes.Count % 4 != 0)
            bytes.Add(0);
        return [.. bytes];
    }

    static byte[] Cmap(char[] codes)
    {
        var ends = codes.Select(code => (int)code).Append(0xFFFF).ToArray();
        // Glyph = code + delta, modulo 65536. For "A" (65) as first character the delta is -64,
        // giving glyph 1; the closing 0xFFFF segment wraps to 0, the missing glyph.
        var deltas = codes.Select((code, index) => index + 1 - code).Append(1).ToArray();
        var segments = ends.Length;
        var range = 2 << (int)Math.Log2(segments);
        var table = Numbers([], 4, 16 + segments * 8, 0, segments * 2, range, (int)Math.Log2(range / 2), segments * 2 - range);
        Numbers(table, ends);
        Numbers(table, 0);
        // The starts equal the ends, as each segment covers a single character.
        Numbers(table, ends);
        Numbers(table, deltas);
        Numbers(table, new int[segments]);
        return [.. Numbers([], 0, 1, 3, 1, 0, 12), .. table];
    }

    static byte[] Names(string family)
    {
        (int Id, string Text)[] names = [(1, family), (2, "Regular"), (4, family), (6, family.Replace(" ", ""))];
        var texts = names.Select(name => Encoding.BigEndianUnicode.GetBytes(name.Text)).ToArray();
        // The texts begin after the 6-byte header and 12 bytes per record; each record's offset
        // counts from there.
        var table = Numbers([], 0, names.Length, 6 + names.Length * 12);
        var offset = 0;
        for (var index = 0; index < names.Length; index++)
        {
            Numbers(table, 3, 1, 0x409, names[index].Id, texts[index].Length, offset);
            offset += texts[index].Length;
        }
        return [.. table, .. texts.SelectMany(text => text)];
    }

    static byte[] Sfnt(Dictionary<string, byte[]> tables)
    {
        var count = tables.Count;
        // Search hints from the largest power of two within the count: nine tables give 128, 3 and
        // 16.
        var range = 16 << (int)Math.Log2(count);
        var file = Numbers([], 1, 0, count, range, (int)Math.Log2(range / 16), count * 16 - range);
        var offset = 12 + count * 16;
        var body = new List<byte>();
        // Readers may search the directory by tag, so it is in ordinal order.
        foreach (var (tag, data) in tables.OrderBy(table => table.Key, StringComparer.Ordinal))
        {
            file.AddRange(Encoding.ASCII.GetBytes(tag));
            // The checksum and the next table's start need the padding, but the directory records
            // the unpadded length.
            var padded = data.Concat(new byte[(4 - data.Length % 4) % 4]).ToArray();
            Long(file, Checksum(padded));
            Long(file, (uint)(offset + body.Count));
            Long(file, (uint)data.Length);
            body.AddRange(padded);
        }
        return [.. file, .. body];
    }

    static uint Checksum(byte[] padded)
    {
        uint sum = 0;
        // The length must be a multiple of four, or the last read throws; the sum wraps at 32
        // bits.
        for (var at = 0; at < padded.Length; at += 4)
            sum += BinaryPrimitives.ReadUInt32BigEndian(padded.AsSpan(at));
        return sum;
    }

    static void Offset(List<byte> loca, int offset) => Long(loca, (uint)offset);

    static void Long(List<byte> bytes, uint value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(buffer, value);
        bytes.AddRange(buffer);
    }

    // Each value as a 16-bit word; the tables take them signed or not alike.
    static List<byte> Numbers(List<byte> bytes, params int[] values)
    {
        foreach (var value in values)
        {
            // Only the low 16 bits are kept, high byte first: -64 becomes FF C0.
            bytes.Add((byte)(value >> 8));
            bytes.Add((byte)value);
        }
        return bytes;
    }
}
