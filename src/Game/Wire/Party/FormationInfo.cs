namespace Greenvine.Game;

/// <summary>A character's place in a formation.</summary>
[WireRecord]
public class FormationInfo
{
    public int NO; // Slot 1 is the leader's.
    public int DF;
    public int IA; // 1 when the character uses items by itself.
}
