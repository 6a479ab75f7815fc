namespace Greenvine.Game;

/// <summary>One target of a quest.</summary>
[WireRecord]
public class QuestConditions
{
    public int DF;
    public int BDR; // The count required.
    public int NOW; // The count reached.
    public int QTY;
    public int kind;
}
