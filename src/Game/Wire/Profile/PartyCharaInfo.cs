namespace Greenvine.Game;

/// <summary>One character of a ranked player's party.</summary>
[WireRecord]
public class PartyCharaInfo
{
    public int LV;
    public int LVCAP;
    public int DF;
    public AppearanceInfo MK;
    public int GRD;
    public int EXP;
    public int FDM;
    public EquipData EQU;
    public List<SubEquip> SUB;
    public List<InventoryInfo> INV; // The worn items.
    public EquipData CD_EQU;
    public int[] CD_V;
}
