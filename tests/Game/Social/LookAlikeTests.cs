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
    /// What a reader sees in a simple shape at any size, as no likeness to one letter at one size tells: a ring (°, ◯, ㅇ) is read as o, a
    /// bar that stands on the line as tall as a letter (丨, │) as i or l, and a letter drawn as a dot or a bar (ㆍ, 丶, 丨) as a mark
    /// between letters as well, which the check may read as nothing.
    /// </summary>
    [Fact]
    public void Every_character_that_the_font_draws_as_a_ring_a_bar_or_a_dot_is_read_as_what_it_shows()
    {
        if (!Fonts.HasChinese) Assert.Skip("Only a machine with the game's font can show what it draws.");

        var face = Fonts.Regular;
        var x = Ink.Of(face, 'x');
        var references = Latin.Select(c => (Letter: c, Shape: Ink.Of(face, c).ShapeOf(x))).Where(reference => reference.Shape != Shape.Other)
            .ToList();
        // The check's own references: o, O and 0 are rings, l and I bars, and no letter or digit a dot.
        Assert.Equal("0IOlo", string.Concat(references.Select(reference => reference.Letter).Order()));

        var missed = new List<string>();
        foreach (var codePoint in Candidates())
        {
            if (!face.Covers(codePoint)) continue;
            using var outline = face.Outline(codePoint, Size);
            // A ring is drawn in two contours, a bar or a dot in one; a character of many is none of them.
            if (outline is null || outline.IsEmpty || outline.Bounds.Width > Width - Left || outline.Bounds.Height > Height
                || Contours(outline) > 4)
                continue;
            var shape = Ink.Of(outline).ShapeOf(x);
            if (shape == Shape.Other) continue;
            var rune = new Rune(codePoint);
            var readings = WordRules.ReadingsInWord(rune);
            var plain = rune.ToString().Normalize(NormalizationForm.FormKD);
            var mark = !Rune.IsLetterOrDigit(rune) || plain.Length == 1 && plain[0] < 0x80 || WordRules.ReadsAsMark(rune);
            var read = shape switch
            {
                Shape.Ring => readings.Contains('o'),
                Shape.Bar => (readings.Contains('i') || readings.Contains('l')) && mark,
                _ => mark,
            };
            if (!read) missed.Add($"U+{codePoint:X4} {rune} is drawn as a {shape}, read as \"{readings}\"{(mark ? "" : ", never as a mark")}");
        }

        Assert.True(missed.Count == 0, $"{missed.Count} characters drawn as a ring, a bar or a dot that the word check does not read as "
            + "what they show:\n" + string.Join("\n", missed));
    }

    enum Shape { Other, Ring, Bar, Dot }

    static int Contours(SKPath path)
    {
        using var iterator = path.CreateRawIterator();
        var (contours, points) = (0, new SKPoint[4]);
        SKPathVerb verb;
        while ((verb = iterator.Next(points)) != SKPathVerb.Done)
        {
            if (verb == SKPathVerb.Move) contours++;
        }

        return contours;
    }

    /// <summary>How much ink a ring has in common with a true ring, at least.</summary>
    const double RingLikeness = 0.97;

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

        /// <summary>
        /// The simple shape that the ink makes, if any, measured against the x-height of the letter x: one stroke round a hole in its
        /// middle (a ring), one upright stroke that stands on the line at least as tall as most of an x (a bar), or one blot or
        /// short straight stroke smaller than an x each way (a dot, a tick).
        /// </summary>
        public Shape ShapeOf(Ink x)
        {
            var (width, height) = (right - left + 1, bottom - top + 1);
            var xHeight = x.bottom - x.top + 1;
            if (Count == 0 || Parts() != 1) return Shape.Other;
            var holes = Holes();
            if (holes.Count == 1)
            {
                var (hole, holeLeft, holeRight, holeTop, holeBottom) = holes[0];
                var (holeWidth, holeHeight) = (holeRight - holeLeft + 1, holeBottom - holeTop + 1);
                var round = (double)(Count + hole) / (width * height);
                var centred = Math.Abs(holeLeft + holeRight - left - right) <= width * 0.15 && Math.Abs(holeTop + holeBottom - top - bottom) <= height * 0.15;
                return centred && holeWidth >= width * 0.3 && holeHeight >= height * 0.3 && round is >= 0.6 and <= 0.86
                    && height <= width * 1.8 && width <= height * 1.8 && Ringness(holes[0]) >= RingLikeness
                    ? Shape.Ring
                    : Shape.Other;
            }

            if (holes.Count > 0) return Shape.Other;
            var filled = (double)Count / (width * height);
            if (height >= width * 3 && filled >= 0.55 && top <= x.top + xHeight * 0.3 && bottom >= Baseline - 3 && IsEven()) return Shape.Bar;
            var small = width <= xHeight * 0.85 && height <= xHeight * 0.85;
            return small && (filled >= 0.75 && width <= height * 2 && height <= width * 2 || Spread() <= 0.3) ? Shape.Dot : Shape.Other;
        }

        /// <summary>
        /// The share of the ink that lies where a true ring's would: within the ellipse that fills the ink's bounds, outside the ellipse
        /// that fills its hole's, each give or take a pixel and a half; less the share of the true ring, so taken in by as much, that the
        /// ink leaves blank.
        /// </summary>
        public double Ringness((int Area, int Left, int Right, int Top, int Bottom) hole)
        {
            var (astray, blank) = (0, 0);
            for (var y = top; y <= bottom; y++)
            {
                for (var x = left; x <= right; x++)
                {
                    var inked = pixels[y * Width + x];
                    if (inked && !(Within(x, y, left, right, top, bottom, Slack) && !Within(x, y, hole.Left, hole.Right, hole.Top, hole.Bottom, -Slack)))
                        astray++;
                    if (!inked && Within(x, y, left, right, top, bottom, -Slack) && !Within(x, y, hole.Left, hole.Right, hole.Top, hole.Bottom, Slack))
                        blank++;
                }
            }

            return 1 - (double)(astray + blank) / Count;
        }

        const double Slack = 1.5;

        static bool Within(int x, int y, int left, int right, int top, int bottom, double grown)
        {
            var (width, height) = ((right - left + 1) / 2.0 + grown, (bottom - top + 1) / 2.0 + grown);
            if (width <= 0 || height <= 0) return false;
            var (across, down) = ((x - (left + right) / 2.0) / width, (y - (top + bottom) / 2.0) / height);
            return across * across + down * down <= 1;
        }

        /// <summary>How far the ink spreads across the line that it lies along, for each pixel that it spreads along it.</summary>
        double Spread()
        {
            var (sumX, sumY) = (0.0, 0.0);
            for (var i = 0; i < pixels.Length; i++)
            {
                if (pixels[i]) (sumX, sumY) = (sumX + i % Width, sumY + i / Width);
            }

            var (meanX, meanY) = (sumX / Count, sumY / Count);
            var (xx, yy, xy) = (0.0, 0.0, 0.0);
            for (var i = 0; i < pixels.Length; i++)
            {
                if (!pixels[i]) continue;
                var (dx, dy) = (i % Width - meanX, i / Width - meanY);
                (xx, yy, xy) = (xx + dx * dx, yy + dy * dy, xy + dx * dy);
            }

            var (half, root) = ((xx + yy) / 2, Math.Sqrt((xx - yy) * (xx - yy) / 4 + xy * xy));
            return Math.Sqrt(Math.Max(half - root, 0) / (half + root));
        }

        /// <summary>Whether the ink is as wide all the way down, give or take two pixels, but for its ends.</summary>
        bool IsEven()
        {
            var (narrowest, widest) = (Width, 0);
            for (var y = top + 2; y <= bottom - 2; y++)
            {
                var inked = 0;
                for (var x = left; x <= right; x++) inked += pixels[y * Width + x] ? 1 : 0;
                (narrowest, widest) = (Math.Min(narrowest, inked), Math.Max(widest, inked));
            }

            return widest - narrowest <= 2;
        }

        /// <summary>How many strokes the ink is drawn in: its parts that touch, corner to corner or side by side.</summary>
        int Parts()
        {
            var seen = new bool[Width * Height];
            var parts = 0;
            for (var i = 0; i < pixels.Length; i++)
            {
                if (!pixels[i] || seen[i]) continue;
                parts++;
                Fill(i, seen, ink: true);
            }

            return parts;
        }

        /// <summary>The holes in the ink, each of more than two pixels: its area and bounds, left, right, top and bottom.</summary>
        List<(int Area, int Left, int Right, int Top, int Bottom)> Holes()
        {
            var seen = new bool[Width * Height];
            for (var x = 0; x < Width; x++)
            {
                Fill(x, seen, ink: false);
                Fill((Height - 1) * Width + x, seen, ink: false);
            }

            for (var y = 0; y < Height; y++)
            {
                Fill(y * Width, seen, ink: false);
                Fill(y * Width + Width - 1, seen, ink: false);
            }

            var holes = new List<(int, int, int, int, int)>();
            for (var i = 0; i < pixels.Length; i++)
            {
                if (pixels[i] || seen[i]) continue;
                var area = Fill(i, seen, ink: false);
                if (area.Count > 2) holes.Add((area.Count, area.Left, area.Right, area.Top, area.Bottom));
            }

            return holes;
        }

        /// <summary>Marks the ink (corner to corner) or blank (side by side only) that joins a pixel, and measures it.</summary>
        (int Count, int Left, int Right, int Top, int Bottom) Fill(int start, bool[] seen, bool ink)
        {
            if (seen[start] || pixels[start] != ink) return (0, 0, 0, 0, 0);
            var (count, minX, maxX, minY, maxY) = (0, Width, -1, Height, -1);
            var stack = new Stack<int>([start]);
            seen[start] = true;
            while (stack.TryPop(out var at))
            {
                var (px, py) = (at % Width, at / Width);
                (count, minX, maxX, minY, maxY) = (count + 1, Math.Min(minX, px), Math.Max(maxX, px), Math.Min(minY, py), Math.Max(maxY, py));
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        if (dx == 0 && dy == 0 || !ink && dx != 0 && dy != 0) continue;
                        var (nx, ny) = (px + dx, py + dy);
                        if (nx is < 0 or >= Width || ny is < 0 or >= Height) continue;
                        var next = ny * Width + nx;
                        if (seen[next] || pixels[next] != ink) continue;
                        seen[next] = true;
                        stack.Push(next);
                    }
                }
            }

            return (count, minX, maxX, minY, maxY);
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
