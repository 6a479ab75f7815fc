namespace Greenvine.Game;

/// <summary>A quest in short, as results name it.</summary>
[WireRecord]
public class QuestInfo : ResponseDetailBase
{
    public string? ST;
    public string? LT;
}
