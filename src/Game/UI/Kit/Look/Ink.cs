namespace Greenvine.Game;

/// <summary>What a text's colour means; the colour itself depends on the surface.</summary>
public enum Ink
{
    Normal,
    Accent,
    Faint,
    Good,
    Bad,
    Quality,
}
