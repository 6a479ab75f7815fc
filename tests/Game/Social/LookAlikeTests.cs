using System.Globalization;
using System.Text;
using Greenvine.Engine;
using SkiaSharp;

namespace Greenvine.Game.Tests.Social;

/// <summary>
/// The word check's look-alikes, against what the game's own font draws: every character that it draws as a letter from a to z or a
/// digit must be read as that letter (or as what the digit stands for). A character that it cannot draw shows as a box, and is no
/// look-alike; a letter of a script that the check does not know is refused whatever it looks like.
/// </summary>
public sealed class LookAlikeTests
{
    const float Size = 40;
    const int Width = 96, Height = 64, Baseline = 48, Left = 24;

    const string Latin = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    [Fact]
    public void Every_character_that_the_font_draws_as_a_latin_letter_or_digit_is_read_as_it()
    {
        if (!Fonts.HasChinese) Assert.Skip("Only a machine with the game's font can show what it draws.");

        var face = Fonts.Regular;
        var references = Latin.Select(c => (Letter: c, Ink: Ink.Of(face, c))).ToList();
        var alike = Threshold(references);
        var missed = new List<string>();
        foreach (var codePoint in Candidates())
        {
            if (!face.Covers(codePoint)) continue;
            var rune = new Rune(codePoint);
            var readings = WordRules.ReadingsInWord(rune);
            // Most characters are of no letter's size, which their outline's bounds tell before any is drawn.
            using var outline = face.Outline(codePoint, Size);
            if (outline is null || outline.IsEmpty || !references.Exists(reference => reference.Ink.MaySize(outline.Bounds))) continue;
            var ink = Ink.Of(outline);

            foreach (var (letter, reference) in references)
            {
                var likeness = ink.Likeness(reference);
                if (likeness <= alike || ReadAlike(readings, letter)) continue;
                missed.Add($"U+{codePoint:X4} {rune} looks like {letter} ({likeness:0.000}), read as \"{readings}\"");
            }
        }

        Assert.True(missed.Count == 0, $"{missed.Count} look-alikes, more alike than {alike:0.000}, that the word check does not read as "
            + "the letter they look like:\n"
            + string.Join("\n", missed));
    }

    /// <summary>
    /// How alike two characters may be and still be told apart: as alike as the two most alike of a to z and 0 to 9 that the check reads
    /// apart (O and Q); those that it reads alike (o and O, l and I, 0 and o) do not count.
    /// </summary>
    static double Threshold(List<(char Letter, Ink Ink)> references) =>
        (from one in references
         from other in references
         where one.Letter != other.Letter && !ReadAlike(WordRules.ReadingsInWord(new Rune(one.Letter)), other.Letter)
         select one.Ink.Likeness(other.Ink)).Max();

    static bool ReadAlike(string readings, char letter) => readings.Any(WordRules.ReadingsInWord(new Rune(letter)).Contains);

    /// <summary>The letters and digits of the known scripts, and every symbol and mark of punctuation, besides a to z and 0 to 9.</summary>
    static IEnumerable<int> Candidates()
    {
        for (var codePoint = 0x21; codePoint < 0x323B0; codePoint++)
        {
            if (codePoint is >= 0xD800 and <= 0xDFFF || codePoint < 0x80 && Latin.Contains((char)codePoint)) continue;
            var rune = new Rune(codePoint);
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse or UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.SpaceSeparator or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Surrogate)
                continue;
            if (Rune.IsLetterOrDigit(rune) && !WordRules.IsOfKnownScripts(rune.ToString())) continue;
            yield return codePoint;
        }
    }

    /// <summary>A character drawn at one size on one baseline: the pixels that it inks, and their bounds.</summary>
    sealed class Ink
    {
        readonly bool[] pixels = new bool[Width * Height];
        int left = Width, right = -1, top = Height, bottom = -1;

        public int Count { get; private set; }

        public static Ink Of(FontFace face, int codePoint)
        {
            using var path = face.Outline(codePoint, Size);
            return path is null ? new Ink() : Of(path);
        }

        public static Ink Of(SKPath path)
        {
            var ink = new Ink();

            using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Alpha8));
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
            {
                canvas.Clear();
                canvas.Translate(Left, Baseline);
                canvas.DrawPath(path, paint);
            }

            var alpha = bitmap.GetPixelSpan();
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    if (alpha[y * Width + x] < 128) continue;
                    ink.pixels[y * Width + x] = true;
                    ink.Count++;
                    (ink.left, ink.right, ink.top, ink.bottom) = (Math.Min(ink.left, x), Math.Max(ink.right, x), Math.Min(ink.top, y), Math.Max(ink.bottom, y));
                }
            }

            return ink;
        }

        /// <summary>Whether an outline's bounds, set on the baseline, are near enough this ink's for the two to be alike.</summary>
        public bool MaySize(SKRect bounds) =>
            Fits(bounds.Height, bottom - top + 1, 5, 4) && Fits(bounds.Width, right - left + 1, 4, 4) && Math.Abs(Baseline + bounds.Top - top) <= 6;

        static bool Fits(float size, int other, int share, int slack) => Math.Abs(size - other) <= other / share + slack;

        /// <summary>
        /// The share of their ink that two characters have in common, the best over small shifts: each set as it stands on the baseline,
        /// its ink centred on the other's across; nothing for ink of another height or width.
        /// </summary>
        public double Likeness(Ink other)
        {
            var (width, otherWidth) = (right - left + 1, other.right - other.left + 1);
            var (height, otherHeight) = (bottom - top + 1, other.bottom - other.top + 1);
            if (Math.Abs(height - otherHeight) > otherHeight / 5 + 2 || Math.Abs(width - otherWidth) > otherWidth / 4 + 2
                || Math.Abs(top - other.top) > 4)
                return 0;

            var across = (other.left + other.right - left - right) / 2;
            var best = 0.0;
            for (var dy = -2; dy <= 2; dy++)
            {
                for (var dx = across - 2; dx <= across + 2; dx++)
                    best = Math.Max(best, Shared(other, dx, dy));
            }

            return best;
        }

        double Shared(Ink other, int dx, int dy)
        {
            var both = 0;
            for (var y = top; y <= bottom; y++)
            {
                var (ty, row) = (y + dy, y * Width);
                if (ty is < 0 or >= Height) continue;
                for (var x = left; x <= right; x++)
                {
                    var tx = x + dx;
                    if (pixels[row + x] && tx is >= 0 and < Width && other.pixels[ty * Width + tx]) both++;
                }
            }

            return (double)both / (Count + other.Count - both);
        }
    }
}
