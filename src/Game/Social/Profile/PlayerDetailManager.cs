namespace Greenvine.Game;

[Unbuilt]
public class PlayerDetailManager : Component
{
    public class OthersProfile_Realtime { public EquipData? equ, cd_equ; public int[]? cd_v; public InventoryInfo?[] equInvList = [], cd_equInvList = []; }
}
