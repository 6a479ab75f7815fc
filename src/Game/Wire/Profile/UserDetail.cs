namespace Greenvine.Game;

/// <summary>A player's profile with its leading character.</summary>
[WireRecord]
public class UserDetail : UserDetailBase
{
    public int LV;
    public int LVCAP;
    public int DF; // 1 is the player's own character, who bears the player's name.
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
