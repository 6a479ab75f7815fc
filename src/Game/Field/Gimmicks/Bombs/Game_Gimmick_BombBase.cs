/*
 * Runs a bomb's explosion and links it to the player nearby. Subclasses decide when to call
 * Explode, which plays effect and sound, waits, then hides the model, shakes the camera and sets
 * m_bExploded. Subclasses wait for that flag before they remove the bomb, and obstacles read it
 * through IsExploded.
 */
namespace Greenvine.Game;

/// <summary>A bomb, which startles the player who is near once it has gone off.</summary>
public class Game_Gimmick_BombBase : Game_Gimmick_Base
{
    public enum eExplodeEffect { Normal, Freeze, Grow, None }

    public enum eExplodeSound { Normal, Freeze, Grow, Wind }

    const float sc_fExplodeEffectWait = 0.1f;

    protected static readonly Vector3 RolledOver = new(0, 0, 180);

    /// <summary>
    /// Indexed by eExplodeEffect in Explosion and by eBombKind in GetBombEffectKind, so its order
    /// must match both; index 3 means no effect.
    /// </summary>
    static readonly eEffectKind[] Effects = [eEffectKind.Explosion001, eEffectKind.IceExplosion001, eEffectKind.GrowExplosion001, eEffectKind.None];
    static readonly eSoundID[] Sounds = [eSoundID.field_058, eSoundID.field_059, eSoundID.field_060, eSoundID.field_061];

    public eExplodeEffect m_eExplodeEff;
    public eExplodeSound m_eExplodeSE;
    public SceneObject? m_goBarrel;

    protected bool m_bExploded;

    /// <summary>
    /// The player inside the trigger before the blast; leaving before then clears it.
    /// </summary>
    Game_Chara_MA_Player? m_scrPlayer;

    public bool IsExploded => m_bExploded;

    public static eEffectKind GetBombEffectKind(eBombKind eBomb) =>
        eBomb is >= eBombKind.Normal and < eBombKind.EnumMax ? Effects[(int)eBomb] : eEffectKind.None;

    public virtual eBombKind GetBombKind() => eBombKind.Normal;

    public override EGimmickKind GetKind() => EGimmickKind.eEXPLODE;

    public override bool IsEnable() => m_bExploded;

    public override bool IsImmediate() => true;

    public override void OnHitPlayer(Game_Chara_MA_Player scrPlayer)
    {
        if (m_bExploded)
            scrPlayer.AddExecutableGimmickReq(this);
        else
            m_scrPlayer = scrPlayer;
    }

    public override void OnExitPlayer(Game_Chara_MA_Player scrPlayer)
    {
        if (m_bExploded)
            scrPlayer.RemoveExecutableGimmickReq(this);
        else
            m_scrPlayer = null;
    }

    public void Explode() => Run(Explosion());

    protected void LeaveHand()
    {
        // Keeping the world position leaves the bomb where the hand held it, instead of jumping as
        // the parent goes.
        Owner.SetParent(null, keepWorld: true);
        Owner.LocalEuler = RolledOver;
    }

    Steps Explosion()
    {
        MakeEffect(Effects[(int)m_eExplodeEff], Owner.Position);
        PlaySound(Sounds[(int)m_eExplodeSE]);
        yield return Wait.Seconds(sc_fExplodeEffectWait);

        m_goBarrel.SetActiveIfAny(false);
        // OnHitPlayer only remembered this player, so the request is made here, once the blast has
        // come.
        if (m_scrPlayer != null)
            m_scrPlayer.AddExecutableGimmickReq(this);
        if (Game_MA_CameraManager.GetInst() is var camera && camera != null)
            camera.SetShake(new Vector3(1, 1, 0), 0.5f, 0.5f);
        m_bExploded = true;
    }
}
