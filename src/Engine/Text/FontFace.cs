using System.Collections.Concurrent;
using SkiaSharp;

namespace Greenvine.Engine;

/// <summary>One weight of the game's font, which borrows the characters that it lacks from other installed fonts.</summary>
public sealed class FontFace
{
    /// <summary>How far the baseline lies below the top of a character's square, in ems.</summary>
    public const float Ascent = 0.88f;

    const float MeasuringSize = 256;

    readonly SKFontStyle style;
    readonly SKFont primary;
    readonly Dictionary<string, SKFont> borrowed = [];
    readonly ConcurrentDictionary<int, Character> characters = [];
    readonly Lock measuring = new();

    internal FontFace(SKTypeface typeface, SKFontStyle style)
    {
        this.style = style;
        primary = CreateFont(typeface);
    }

    /// <summary>How far a character moves the pen, in ems. It does not depend on the size, so layout is the same in any window.</summary>
    public float Advance(int codePoint) => Find(codePoint).Advance;

    public bool Covers(int codePoint) => Find(codePoint).Glyph != 0;

    internal static SKTypeface? Match(SKFontStyle style, int codePoint) =>
        SKFontManager.Default.MatchCharacter(null, style, ["zh-Hant"], codePoint);

    /// <summary>A character's outline at a size in pixels, y down from the baseline; none for a blank.</summary>
    internal SKPath? Outline(int codePoint, float size)
    {
        var character = Find(codePoint);
        var path = character.Font.GetGlyphPath(character.Glyph);
        path?.Transform(SKMatrix.CreateScale(size / MeasuringSize, size / MeasuringSize));
        return path;
    }

    Character Find(int codePoint)
    {
        if (characters.TryGetValue(codePoint, out var character))
            return character;
        lock (measuring)
            return characters[codePoint] = Measure(codePoint);
    }

    Character Measure(int codePoint)
    {
        var font = primary.ContainsGlyph(codePoint) ? primary : Borrow(codePoint);
        var glyph = font.GetGlyph(codePoint);

        // Rounded so that a full-width character is exactly one em, whatever the scaler's arithmetic adds.
        return new Character(font, glyph, MathF.Round(font.MeasureText([glyph]) / MeasuringSize, 3));
    }

    SKFont Borrow(int codePoint)
    {
        if (Match(style, codePoint) is not { } typeface)
            return primary;
        if (!borrowed.TryGetValue(typeface.FamilyName, out var font))
            borrowed[typeface.FamilyName] = font = CreateFont(FontFiles.Reopen(typeface, style) ?? typeface);
        return font;
    }

    SKFont CreateFont(SKTypeface typeface) => new(typeface, MeasuringSize)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        Embolden = style.Weight >= (int)SKFontStyleWeight.Bold && !typeface.IsBold,
    };

    readonly record struct Character(SKFont Font, ushort Glyph, float Advance);
}
