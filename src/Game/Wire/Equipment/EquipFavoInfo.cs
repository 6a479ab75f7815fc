namespace Greenvine.Game;

/// <summary>A saved set of main or appearance equipment.</summary>
[WireRecord]
public class EquipFavoInfo
{
    [PlayerText]
    public string? FAV_NAME;
    public int CHARA_DF;
    public int NO;
    public EquipData FAV_EQUIP;

    public EquipFavoInfo()
    {
    }

    /// <summary>An empty set with its default name.</summary>
    public EquipFavoInfo(int no) => (NO, FAV_NAME, FAV_EQUIP) = (no, $"設定{no}", new EquipData());
}
