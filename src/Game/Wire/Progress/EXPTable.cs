namespace Greenvine.Game;

/// <summary>The experience range of one level.</summary>
[WireRecord]
public class EXPTable
{
    public int LV;
    public long MIN;
    public long MAX; // Exclusive.
}
