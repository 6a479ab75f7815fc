/*
 * Draws the laid-out letters as quads textured from the shared glyph atlas. Draw first settles the
 * raster density, on which glyph sizes and boxes depend, then runs DrawLetters once for an outline
 * or shadow and again for the text on top, and puts the edit marks over both. DrawGlyph snaps
 * letters to the pixel grid where it can, and places bent or italic ones by a matrix.
 */
namespace Greenvine.Widgets;

public partial class Label
{
    const float LargestGlyph = 192;
    const float Slant = 0.2f;
    const int FirstIdeograph = 0x2E80;
    const int ShiftsPerPixel = 3;

    // Letters are stretched this far while a window grows or shrinks, rather than rasterised anew for every frame.
    const float LargestStretch = 1.6f;

    [Transient] float rasterDensity;
    [Transient] float lastDensity;
    [Transient] int lastDrawnFrame;

    internal override void Draw(Painter painter)
    {
        // An empty text is still drawn while it has marks, since its caret must show.
        if ((Layout.LineCount == 0 && Marks is null) || painter.Density < 0.01f)
            return;

        ChooseDensity(painter.Density);
        painter.Texture = GlyphAtlas.Shared.Texture;
        // EffectOffset counts downwards while y grows upwards here, hence the turned sign for the
        // shadow.
        if (Effect == TextEffect.Outline)
            DrawLetters(painter, new Pass(IsEffect: true, Math.Max(EffectOffset.X, EffectOffset.Y), Vector2.Zero));
        else if (Effect == TextEffect.Shadow)
            DrawLetters(painter, new Pass(IsEffect: true, 0, EffectOffset with { Y = -EffectOffset.Y }));
        DrawLetters(painter, default);
        if (Marks is { } marks)
            DrawMarks(painter, marks);
    }

    /// <summary>Moves a letter off its straight line; none leaves it there.</summary>
    private protected virtual Matrix3x2? Bend(Vector2 letterCenter) => null;

    void ChooseDensity(float density)
    {
        // While the density changes from frame to frame the old pictures stay: going from 1 to 1.3
        // stretches them, 1.7 makes them anew. Once it holds for a frame, it is taken exactly, as
        // far as LargestGlyph allows.
        var isChanging = lastDrawnFrame == Clock.Frame - 1 && Math.Abs(density - lastDensity) > 1e-4f;
        if (!isChanging || density > rasterDensity * LargestStretch)
            rasterDensity = Math.Min(density, LargestGlyph / Layout.FontSize);
        (lastDensity, lastDrawnFrame) = (density, Clock.Frame);
    }

    void DrawLetters(Painter painter, Pass pass)
    {
        var printed = PrintedBox;
        var letters = Layout.Letters;
        var size = Layout.FontSize;
        foreach (ref readonly var letter in letters[..Math.Clamp(VisibleLetters, 0, letters.Length)])
        {
            if (letter.CodePoint == '\n')
                continue;
            var pen = LineStart(printed, letter.Line) + new Vector2(letter.X, -size * FontFace.Ascent) + pass.Offset;
            var color = ColorOf(letter, painter, pass);
            DrawGlyph(painter, letter, pen, size, pass.Outline, color);
            if (letter.Has(LetterStyle.Underline))
                DrawRule(painter, letter, pen with { Y = pen.Y - size * 0.16f }, size, color);
            if (letter.Has(LetterStyle.Strike))
                DrawRule(painter, letter, pen with { Y = pen.Y + size * 0.36f }, size, color);
        }
    }

    ByteColor ColorOf(in Letter letter, Painter painter, Pass pass)
    {
        var isColored = letter.Has(LetterStyle.Colored);
        var alpha = isColored ? letter.Color.A : 1;
        // Colour codes do not tint an outline or shadow, but their alpha fades it along with its
        // letter.
        if (pass.IsEffect)
            return painter.Shade(EffectColor, EffectColor.A * alpha);
        if (!isColored)
            return painter.Shade(Color);
        return painter.Shade(CodesReplaceColor || letter.Has(LetterStyle.Untinted) ? letter.Color : letter.Color * Color, alpha);
    }

    void DrawGlyph(Painter painter, in Letter letter, Vector2 pen, float size, float outline, ByteColor color)
    {
        var bend = Bend(pen + new Vector2(letter.Advance / 2, size * (FontFace.Ascent - 0.5f)));
        var shift = 0f;
        // Snapping needs a picture made at the very density of the screen; a stretched, turned or
        // bent one would not meet the pixels anyway.
        if (bend is null && painter.IsUpright && rasterDensity == painter.Density)
            pen = SnapToPixel(painter, pen, letter.CodePoint < FirstIdeograph ? ShiftsPerPixel : 1, out shift);

        var key = new GlyphKey(letter.CodePoint, letter.Has(LetterStyle.Bold), InPixels(size), InPixels(outline), shift);
        var glyph = GlyphAtlas.Shared.Get(key);
        if (glyph.IsBlank)
            return;

        var box = new Box(pen + glyph.Min / rasterDensity, pen + glyph.Max / rasterDensity);
        var uv = new Box(glyph.UvMin, glyph.UvMax);
        // The skew is about the pen, so the baseline stays put, and it comes first in the product,
        // so the letter leans before it is bent.
        if (letter.Has(LetterStyle.Italic))
            bend = Matrix3x2.CreateSkew(Slant, 0, pen) * (bend ?? Matrix3x2.Identity);
        if (bend is { } placing)
            painter.Quad(box, uv, color, placing);
        else
            painter.Quad(box, uv, color);
    }

    /// <summary>
    /// The letter spacing is included so that the rules of neighbouring letters join.
    /// </summary>
    void DrawRule(Painter painter, in Letter letter, Vector2 start, float size, ByteColor color) =>
        DrawSolid(painter, new Box(start, start + new Vector2(letter.Advance + LetterSpacing, Math.Max(1, size / 16))), color);

    // The middle of a full block is solid, which keeps bars in the batch of the letters.
    static void DrawSolid(Painter painter, Box box, ByteColor color)
    {
        // A box of no size at the block's centre makes the whole quad sample one point.
        var block = GlyphAtlas.Shared.Get(new GlyphKey('█', Bold: false, Size: 16, Outline: 0, Shift: 0));
        painter.Quad(box, Box.Around((block.UvMin + block.UvMax) / 2, Vector2.Zero), color);
    }

    /// <summary>
    /// Quarter-pixel steps let near sizes share a picture: 22 at density 1.33 is 29.26 and becomes
    /// 29.25.
    /// </summary>
    float InPixels(float length) => MathF.Round(length * rasterDensity * 4) / 4;

    // Narrow letters keep a fraction of a pixel in their picture, or their spacing would look uneven.
    static Vector2 SnapToPixel(Painter painter, Vector2 pen, int shifts, out float shift)
    {
        var pixel = painter.ToPixels(pen);
        // With 3 shifts, 10.4 gives step 31, column 10 and shift 1/3; with 1 shift, column 10 and
        // shift 0. Flooring keeps the shift from turning negative left of zero.
        var steps = (int)MathF.Floor(pixel.X * shifts + 0.51f);
        var column = MathF.Floor((float)steps / shifts);
        shift = (steps - column * shifts) / shifts;
        return pen + (new Vector2(column, MathF.Floor(pixel.Y + 0.51f)) - pixel) / painter.Density;
    }

    readonly record struct Pass(bool IsEffect, float Outline, Vector2 Offset);
}
