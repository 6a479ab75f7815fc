namespace Greenvine.Game;

/// <summary>The base of what moves in the field: it pauses while the field forbids movement, and is culled far from the player.</summary>
public class Game_Mover_Base : System_Mover_Base
{
    const float CullingX = 6;
    const float CullingZ = 10;
    const float FarAway = 64;

    public virtual void SetDrawRenderer(bool enabled) { }

    public virtual bool IsCulling()
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (player == null)
            return false;

        var away = Vector3.Abs(player.Owner.Position - Owner.Position);
        return away.X > CullingX || away.Z > CullingZ;
    }

    public bool IsPlayerObj(SceneObject? targetObj) => Game_Chara_MA_Player.GetInst() != null;

    /// <summary>From the player to this object along the ground; far away when there is no player.</summary>
    public Vector3 GetDistance_Player()
    {
        var player = Game_Chara_MA_Player.GetInst();
        return player != null ? (Owner.Position - player.Owner.Position).WithY(0) : new Vector3(FarAway);
    }

    protected override bool IsPause_Move() => !Game_Manager.AllowsMoving();
}
