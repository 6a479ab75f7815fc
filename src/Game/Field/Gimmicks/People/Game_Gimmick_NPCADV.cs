namespace Greenvine.Game;

/// <summary>A person whom a script has placed, and to whom the player cannot talk.</summary>
public class Game_Gimmick_NPCADV : Game_Gimmick_NPCBase
{
    public override void Regist(int no) => FieldNPCManager.Regist(no, FieldNPCManager.eNPCKind.ADV, this);

    public override void Release() => FieldNPCManager.Release(m_spotNo, FieldNPCManager.eNPCKind.ADV);

    public override void OnHitPlayer(Game_Chara_MA_Player scrPlayer) { }

    public override void OnExitPlayer(Game_Chara_MA_Player scrPlayer) { }
}
