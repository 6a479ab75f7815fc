namespace Greenvine.Game;

[Unbuilt]
public class PlayerDetailManager : Component
{
    public class OthersProfile_Realtime { public EquipData? equ, cd_equ; public int[]? cd_v; public InventoryInfo?[] equInvList = [], cd_equInvList = []; }
    public static PlayerDetailManager Create(SceneObject root) => root.AddChild(nameof(PlayerDetailManager)).Add<PlayerDetailManager>();
    public void Init(PlayerInfo profile, Action? onClose) => onClose?.Invoke();

    /// <summary>Another player's profile; the close hands back the friend state and the ignore flag as the window leaves them.</summary>
    public void Init(FriendDetail friend, OthersProfile_Realtime? realtime, Action<int, int>? onClose) => onClose?.Invoke(friend.FRD, friend.IGN);
}
