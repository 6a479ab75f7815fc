namespace Greenvine.Game;

/// <summary>An enemy's disguise, which looks like a gathering spot until it is worked.</summary>
public class Game_Gimmick_CheckEnemy : Game_Gimmick_Base
{
    public ePickUpToolKind m_ePickUpKind = ePickUpToolKind.Hand;
    public eEffectKind m_eEffectKind = eEffectKind.None;
    public SceneObject? m_trEffectRoot;
    public eSoundID m_eSound = eSoundID.None;
    public float m_fSoundDelay;

    long m_lEnemyNo;

    public override EGimmickKind GetKind() => EGimmickKind.eCHECKENEMY;

    public override bool IsEnable() => Owner.IsActive;

    // It goes where its enemy goes and turns as it turns.
    protected override void OnLateUpdate() => KeepReachTowardsCamera();

    public void SetEnemyNo(long enemyNo) => m_lEnemyNo = enemyNo;

    public ePickUpToolKind GetPickUpToolKind() => m_ePickUpKind;

    public Vector3 GetEffectPos() => (m_trEffectRoot != null ? m_trEffectRoot : Owner).Position;

    public void Check()
    {
        MakeEffect(m_eEffectKind, GetEffectPos());
        PlaySound(m_eSound, m_fSoundDelay);
    }

    public void CheckEnd()
    {
        Owner.SetActive(false);
        if (RealtimeView_MultiPlay.IsEnabled)
            RealtimeView_MultiPlay.Send_EnemyCheck(m_lEnemyNo);
    }
}
