/*
 * Names the fixed colours and turns an ink into one of them for the surface under a text. Of pairs
 * each ink with a colour for parchment and one for the other surfaces, and TextStyle.ApplyTo calls
 * it for the label it dresses. Style also reads some fields directly for its buttons.
 */
namespace Greenvine.Game;

/// <summary>The colours of the look.</summary>
public static class Palette
{
    /// <summary>
    /// Of uses these six on parchment.
    /// </summary>
    public static readonly Color Brown = Color.Hex(0x6D413B);
    public static readonly Color Rust = Color.Hex(0x6F2409);
    public static readonly Color Sepia = Color.Hex(0x8E644C);
    public static readonly Color Teal = Color.Hex(0x00897B);
    public static readonly Color Red = Color.Hex(0xD62E2E);
    public static readonly Color Amber = Color.Hex(0xB86A00);

    /// <summary>
    /// Of uses these five off parchment.
    /// </summary>
    public static readonly Color Cream = Color.Hex(0xFFF6E2);
    public static readonly Color Tan = Color.Hex(0xF4D6AA);
    public static readonly Color Mint = Color.Hex(0x04FFC0);
    public static readonly Color Coral = Color.Hex(0xFF5C5C);
    public static readonly Color Gold = Color.Hex(0xFFD800);

    public static readonly Color Leaf = Color.Hex(0x6DD06A);
    public static readonly Color Sky = Color.Hex(0x5FBCE6);
    public static readonly Color Violet = Color.Hex(0xB57BEA);
    public static readonly Color Brass = Color.Hex(0xC8963E);
    /// <summary>
    /// Stage is made from this, and static fields are set in textual order, so it must stay above
    /// Stage.
    /// </summary>
    public static readonly Color Forest = Color.Hex(0x182A24);
    public static readonly Color Outline = Color.Hex(0x2A1A10);
    public static readonly Color Shade = Color.Hex(0x0A1410).WithAlpha(0.62f);

    /// <summary>Behind a moment of glory: dark enough that nothing of the screen below reads through.</summary>
    public static readonly Color Stage = Forest.WithAlpha(0.95f);

    public static Color Of(Ink ink, Surface surface)
    {
        // Normal takes the default arm, so off parchment it looks the same as Accent: both are
        // Cream.
        var (onLight, onDark) = ink switch
        {
            Ink.Accent => (Rust, Cream),
            Ink.Faint => (Sepia, Tan),
            Ink.Good => (Teal, Mint),
            Ink.Bad => (Red, Coral),
            Ink.Quality => (Amber, Gold),
            _ => (Brown, Cream),
        };
        return surface == Surface.Parchment ? onLight : onDark;
    }
}
