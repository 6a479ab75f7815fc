namespace Greenvine.Game;

/// <summary>A table of the items' sort keys alone.</summary>
public class MasterItemSort : Asset
{
    public List<MasterItemSortInfo> List = [];
}
