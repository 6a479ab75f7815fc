namespace Greenvine.Game;

/// <summary>An item that the party may use automatically.</summary>
[WireRecord]
public class AIItemInfo
{
    public int DF;
}
