namespace Greenvine.Game;

/// <summary>The name and subtitle of an area, town or dungeon.</summary>
public class FieldName
{
    public int iAreaNameId;
    public string strAreaName = "";
    public string strAreaNameSub = "";

    public bool IsAreaNameId(int iAreaNameId) => this.iAreaNameId == iAreaNameId;

    public AreaInfo? GetAreaInfo() => MasterData.AreaInfo.Find_NameId(iAreaNameId);

    /// <summary>0 for the name of an area, 1 for that of a town or dungeon.</summary>
    public int GetUIKind() => GetAreaInfo() == null ? 1 : 0;

    public bool IsVisit() => GetAreaInfo()?.IsVisit() ?? true;

    public void SetVisit() => GetAreaInfo()?.SetVisit();
}
