namespace Greenvine.Game;

/// <summary>The table of what the areas hold.</summary>
public class MasterAreaDetail : Asset
{
    public List<AreaDetail> List = [];

    public AreaDetail? Find(int iAreaId) => List.Find(detail => detail.iAreaID == iAreaId);

    public List<AreaDetail> Find(List<int> iAreaIdList) => List.FindAll(detail => iAreaIdList.Contains(detail.iAreaID));
}
