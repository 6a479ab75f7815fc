namespace Greenvine.Game;

/// <summary>An NPC on the field.</summary>
[WireRecord]
public class NPCSpot : SpotBase
{
    public int DF;
}
