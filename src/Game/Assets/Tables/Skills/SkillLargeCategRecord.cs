namespace Greenvine.Game;

/// <summary>A group of trait categories.</summary>
public class SkillLargeCategRecord : MasterRecordBase
{
    public int iID;
    public string sName = "";

    public override int GetMapKey() => iID;
}
