namespace Greenvine.Game;

/// <summary>Plays a sound once at each entry.</summary>
public class Game_MA_SoundColl : Game_MA_HitColl_Base
{
    public eSoundID m_playSoundKind = eSoundID.field_002;

    protected override void HitPlayer(Game_Chara_MA_Player player) => Sound_Manager.GetInst().PlaySound(m_playSoundKind);
}
