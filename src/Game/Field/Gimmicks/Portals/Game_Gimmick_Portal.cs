/*
 * Keeps a travel point's unlocked state and makes its light follow it. A point is unlocked when
 * its own flag is set or the gate manager returns a gate for its id, so SetPortalId and Unlock
 * both end in UpdateLight.
 */
namespace Greenvine.Game;

/// <summary>A travel point, which lights up once the player has unlocked it.</summary>
public class Game_Gimmick_Portal : Game_Gimmick_Base
{
    public SceneObject? m_goLight;

    protected bool m_bUnlock;

    int m_iPortalId;

    public override EGimmickKind GetKind() => EGimmickKind.ePORTAL;

    public override bool IsEnable() => !IsUnlock();

    public virtual bool IsUnlock() => m_bUnlock || Game_MA_GateManager.GetUnlockGate(m_iPortalId, true) != null;

    public int GetPortalId() => m_iPortalId;

    public void SetPortalId(int iId)
    {
        m_iPortalId = iId;
        UpdateLight(false);
    }

    public void Unlock(bool bUnlockEffect)
    {
        m_bUnlock = true;
        UpdateLight(bUnlockEffect);
    }

    public void UpdateLight(bool bUnlockEffect)
    {
        // IsUnlock is virtual, so a subclass's own rule decides the light as well.
        m_goLight.SetActiveIfAny(IsUnlock());
        if (!bUnlockEffect || !IsUnlock())
            return;

        if (m_goLight != null && m_goLight.Get<FX_GameTime_Color>() is var byTime && byTime != null)
            byTime.SetAlpha(1);
        PlaySound(eSoundID.field_051);
    }
}
