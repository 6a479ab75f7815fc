namespace Greenvine.Game;

/// <summary>The text and button styles of the look.</summary>
public static class Style
{
    /// <summary>A word across the screen, such as a victory.</summary>
    public static readonly TextStyle Display = new(56, Bold: true, Ink.Accent);

    public static readonly TextStyle Title = new(30, Bold: true, Ink.Accent);
    public static readonly TextStyle Heading = new(26, Bold: true, Ink.Accent);
    public static readonly TextStyle Body = new(22);

    /// <summary>Names and numbers.</summary>
    public static readonly TextStyle Strong = new(22, Bold: true);

    /// <summary>What a value is, and remarks.</summary>
    public static readonly TextStyle Caption = new(20, Ink: Ink.Faint);

    public static readonly TextStyle Small = new(17, Bold: true);
    public static readonly TextStyle Tiny = new(14, Ink: Ink.Faint);
    public static readonly TextStyle Good = Strong with { Ink = Ink.Good };
    public static readonly TextStyle Bad = Strong with { Ink = Ink.Bad };
    public static readonly TextStyle Quality = Strong with { Ink = Ink.Quality };

    /// <summary>Green: goes on.</summary>
    public static readonly ButtonStyle Decide = new("btn_nomal02_02_S", "round_leaf", Palette.Cream, Color.Hex(0x1F5232));

    /// <summary>Wooden: goes back, or neither.</summary>
    public static readonly ButtonStyle Neutral = new("btn_nomal02_01_S", "round_wood", Palette.Cream, Color.Hex(0x45290F));

    /// <summary>Pale with a rust caption: a filter that filters nothing. Dark green when round: a button of the HUD, on its plate.</summary>
    public static readonly ButtonStyle Quiet = new("btn_nomal02_04_S", "round_plate", Palette.Rust, Color.Clear);
}
