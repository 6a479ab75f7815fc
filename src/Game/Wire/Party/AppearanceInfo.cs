namespace Greenvine.Game;

/// <summary>The name and looks that the player made for a character.</summary>
[WireRecord]
public class AppearanceInfo
{
    public string? NAME;
    public int GEN; // An eRaceKind value.
    public int HAI; // Hair style.
    public int HAI_C; // Hair colour.
    public int SKI; // Skin colour.
    public int FAC; // Eye shape.
    public int EYE; // Eye colour.

    public AppearanceInfo()
    {
    }

    public AppearanceInfo(int gen, int hair, int hairColor, int skin, int eye, int eyeColor) =>
        (GEN, HAI, HAI_C, SKI, FAC, EYE) = (gen, hair, hairColor, skin, eye, eyeColor);
}
