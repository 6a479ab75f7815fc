namespace Greenvine.Game;

/// <summary>The sort keys of one item.</summary>
public class MasterItemSortInfo
{
    public int DF;
    public string KANA = "";
    public int PRIO;
}
