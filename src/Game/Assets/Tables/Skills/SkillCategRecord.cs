namespace Greenvine.Game;

/// <summary>A trait category.</summary>
public class SkillCategRecord : MasterRecordBase
{
    /// <summary>0 for equipment, 1 for items and materials.</summary>
    public int iInventoryKind;
    public int iLargeCategory;
    public int iID;
    public string sName = "";

    public override int GetMapKey() => iID;
}
