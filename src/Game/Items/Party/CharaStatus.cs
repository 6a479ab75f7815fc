namespace Greenvine.Game;

/// <summary>How far a character has grown.</summary>
[WireRecord]
public class CharaStatus
{
    public int LV;
    public int EXP;
    public int GRD; // Limit-break grade.
    public int FDM; // Food menus eaten.
    public int LVCAP;
    public int SEL; // Number of sub-equipment slots.

    public CharaStatus Clone() => (CharaStatus)MemberwiseClone();
}
