namespace Greenvine.Game;

/// <summary>The player's currencies.</summary>
[WireRecord]
public class WealthList
{
    public List<WealthInfo>? LIST;
    public List<PresentWealthInfo>? WTH_ADD;

    /// <summary>The paid and free parts together, of the first entry of that currency.</summary>
    public int GetCount(EWealthKind kind) => GetCount((int)kind);
    /// <inheritdoc cref="GetCount(EWealthKind)"/>
    public int GetCount(int kind) => LIST?.Find(wealth => wealth.DF == kind)?.CHG is { } amount ? amount.PRC + amount.GVN : 0;
}
