namespace Greenvine.Game;

[Unbuilt]
public class PlayerDetailManager : Component
{
    public class OthersProfile_Realtime { public EquipData? equ, cd_equ; public int[]? cd_v; public InventoryInfo?[] equInvList = [], cd_equInvList = []; }
    public static PlayerDetailManager Create(SceneObject root) => root.AddChild(nameof(PlayerDetailManager)).Add<PlayerDetailManager>();
    public void Init(PlayerInfo profile, Action? onClose) => onClose?.Invoke();
}
