namespace Greenvine.Game;

/// <summary>Holds a tint for each of the eight kinds of light.</summary>
public class Game_Sunlight_Base : System_Mover_Base
{
    static readonly Color Dawn = Color.FromBytes(82, 0, 255, 128);
    static readonly Color Day = new(0, 0, 1, 0);
    static readonly Color Dusk = Color.FromBytes(255, 0, 0, 64);
    static readonly Color Night = new(0.116f, 0, 1, 160 / 255f);

    public Color[] m_filterColorArray = [Dawn, Dawn, Day, Day, Dusk, Dusk, Night, Night];
}
