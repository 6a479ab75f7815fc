namespace Greenvine.Game;

/// <summary>An item that the party may use by hand.</summary>
[WireRecord]
public class ManualItemInfo
{
    public int NO;
    public int DF;
}
