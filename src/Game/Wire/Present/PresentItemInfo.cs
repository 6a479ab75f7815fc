namespace Greenvine.Game;

/// <summary>Items of one kind in a present or a reward.</summary>
[WireRecord]
public class PresentItemInfo
{
    public int DF;
    public int CNT;
    public int QTY;
    public int TRT;
}
