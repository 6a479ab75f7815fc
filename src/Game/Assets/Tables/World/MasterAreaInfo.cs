namespace Greenvine.Game;

/// <summary>The table of field areas.</summary>
public class MasterAreaInfo : Asset
{
    public List<AreaInfo> List = [];

    /// <summary>The first area of the number. Asked in every frame, so it walks the list without a closure.</summary>
    public AreaInfo? Find(int iAreaId)
    {
        foreach (var area in List)
        {
            if (area.IsAreaId(iAreaId)) return area;
        }

        return null;
    }

    public AreaInfo? Find_NameId(int iAreaNameId)
    {
        foreach (var area in List)
        {
            if (area.IsAreaNameId(iAreaNameId)) return area;
        }

        return null;
    }

    public FieldName? GetAreaName(int iAreaId) => Find(iAreaId)?.GetAreaName();

    public bool GetIsHardMode(int iAreaId) => Find(iAreaId)?.IsHardModeArea() ?? false;

    public int GetStartPortalID(int iAreaId) => Find(iAreaId)?.GetStartPortalID() ?? 0;
}
