/*
 * Fades a field enemy by its time conditions and by a flag that other code sets through
 * SetDrawEnable. The flag is merely stored there; IsMoveNGtoOK and IsMoveOKtoNG read it when the
 * cycle asks whether to change. AnimalUpdate_FadeInit adds an effect when the direction of the
 * fade differs from the last one logged, and a sound if the player is close.
 */
namespace Greenvine.Game;

/// <summary>The fader of a field enemy: its record may hide it too, and a change near the player shimmers and sounds once.</summary>
public class Game_Animal_EnemyFader : Game_Animal_BaseFader
{
    const int UnfadedLayer = 18;
    const float SoundReachSquared = 15;

    static SceneObject? s_goFadeSound;

    protected bool m_bEnable = true;
    protected bool m_bFirstEnable = true;
    protected bool m_bFadeForward_Log = true;

    public float ModelScale => m_mdoelScale;

    public void SetDrawEnable(bool flag) => m_bEnable = flag;

    public void SetCullingDist(float distance) => m_drawDist = distance;

    public override bool IsMoveNGtoOK() => IsMoveTimeOK() && m_bEnable;

    public override bool IsMoveOKtoNG() => !IsMoveTimeOK() || !m_bEnable;

    public override void AnimalUpdate_FadeInit(bool forward)
    {
        base.AnimalUpdate_FadeInit(forward);
        // The first fade passes silently and is not logged, so a first fade out followed by a fade
        // in, which equals the initial log of true, makes no effect either.
        if (m_bFirstEnable)
        {
            m_bFirstEnable = false;
            return;
        }
        if (forward == m_bFadeForward_Log)
            return;

        m_bFadeForward_Log = forward;
        System_EffectManager.GetInst().MakeEffect(eEffectKind.Enemy_DispChange, Owner.Position, Owner.Layer);
        var player = Game_Chara_MA_Player.GetInst();
        var field = Game_Manager.GetInst();
        // The field is static, so one enemy's sound holds back those of the others while it is
        // set. The reach is a squared distance: 15 means a little under 3.9 units. PlaySound
        // stands last, so it runs only when the other tests pass.
        if (ADV.ADVManager.IsSEOK && s_goFadeSound == null && player != null && field != null
            && field.GetAreaKind() == eAreaKind.MapArea
            && Vector3.DistanceSquared(Owner.Position, player.Owner.Position) < SoundReachSquared
            && Sound_Manager.GetInst().PlaySound(eSoundID.field_044) is var sound && sound != null)
            s_goFadeSound = sound.Owner;
    }

    protected override bool IsLogged(SceneObject node) => node.Layer != UnfadedLayer;

    protected override bool IsPause_Move() => false;
}
