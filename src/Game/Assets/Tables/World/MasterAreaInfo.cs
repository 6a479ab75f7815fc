namespace Greenvine.Game;

/// <summary>The table of field areas.</summary>
public class MasterAreaInfo : Asset
{
    public List<AreaInfo> List = [];

    public AreaInfo? Find(int iAreaId) => List.Find(area => area.IsAreaId(iAreaId));

    public AreaInfo? Find_NameId(int iAreaNameId) => List.Find(area => area.IsAreaNameId(iAreaNameId));

    public FieldName? GetAreaName(int iAreaId) => Find(iAreaId)?.GetAreaName();

    public bool GetIsHardMode(int iAreaId) => Find(iAreaId)?.IsHardModeArea() ?? false;

    public int GetStartPortalID(int iAreaId) => Find(iAreaId)?.GetStartPortalID() ?? 0;
}
