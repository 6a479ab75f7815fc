namespace Greenvine.Game;

/// <summary>A saved set of sub-equipment.</summary>
[WireRecord]
public class EquipFavoSubInfo
{
    [PlayerText]
    public string? FAV_NAME;
    public int CHARA_DF;
    public int NO;
    public List<SubEquip> FAV_SUB;

    public EquipFavoSubInfo()
    {
    }

    /// <summary>An empty set with its default name.</summary>
    public EquipFavoSubInfo(int no) => (NO, FAV_NAME, FAV_SUB) = (no, $"設定{no}", []);
}
