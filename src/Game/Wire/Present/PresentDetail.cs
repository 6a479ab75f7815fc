namespace Greenvine.Game;

/// <summary>The items and currencies of a reward.</summary>
[WireRecord]
public class PresentDetail
{
    public PresentItemInfo[]? ITEM;
    public PresentWealthInfo[]? WTH;
}
