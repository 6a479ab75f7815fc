namespace Greenvine.Game;

/// <summary>Sets off an effect, such as leaves that fly up.</summary>
public class Game_MA_EffectColl : Game_MA_HitColl_Base
{
    public eEffectKind m_playEffectKind = eEffectKind.Item_PickUp_Grass;
    public bool m_lightLayerFlag;
    public eMakePosKind m_makeEffectPosKind = eMakePosKind.PlayerRoot;
    public Vector3 m_effectOffset;

    public enum eMakePosKind { CollRoot, PlayerRoot }

    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        var anchor = m_makeEffectPosKind == eMakePosKind.CollRoot ? Owner : player.Owner;
        var layer = m_lightLayerFlag ? eLayerKind.Game_Light : eLayerKind.Default;
        System_EffectManager.GetInst().MakeEffect(m_playEffectKind, anchor.Position + m_effectOffset, (int)layer);
    }
}
