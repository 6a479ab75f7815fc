namespace Greenvine.Game;

/// <summary>The base of what moves in the field: it pauses while the field forbids movement, and is culled far from the player.</summary>
public class Game_Mover_Base : System_Mover_Base
{
    const float CullingX = 6;
    const float CullingZ = 10;

    public virtual void SetDrawRenderer(bool enabled) { }

    public virtual bool IsCulling()
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (player == null)
            return false;

        var away = Vector3.Abs(player.Owner.Position - Owner.Position);
        return away.X > CullingX || away.Z > CullingZ;
    }

    protected override bool IsPause_Move()
    {
        var field = Game_Manager.GetInst();
        return field == null || !field.IsMoveOK();
    }
}
