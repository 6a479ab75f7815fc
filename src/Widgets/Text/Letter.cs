namespace Greenvine.Widgets;

/// <summary>One character of a label with its style and, once laid out, its place.</summary>
struct Letter
{
    public int CodePoint;

    /// <summary>Where the character stands in the marked-up text.</summary>
    public int Source;

    public Color Color;
    public LetterStyle Style;
    public int Line;

    /// <summary>The distance from the start of its line.</summary>
    public float X;

    public float Advance;

    public readonly bool Has(LetterStyle style) => (Style & style) != 0;
}

/// <summary>What the mark-up says about a letter.</summary>
[Flags]
enum LetterStyle : byte
{
    None = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    Strike = 8,
    Colored = 16,
    Untinted = 32,
}
