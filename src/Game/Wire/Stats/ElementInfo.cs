namespace Greenvine.Game;

/// <summary>A character's attack and defence in one element.</summary>
[WireRecord]
public class ElementInfo
{
    public int DF;
    public int ATK;
    public int DEF;
}
