/*
 * Throws a bomb at a target and sets it off on the way down. SetFire frees it from the hand and
 * stores the target, and the next update launches its body. From then on MoverUpdate_Normal
 * follows the height while OnPhysicsStep adds the bomb's own pull, until Land stops the body and
 * calls Explode.
 */
namespace Greenvine.Game;

/// <summary>A bomb that is thrown in a high arc and goes off on coming down to its target.</summary>
public abstract class LobbedBomb : Game_Gimmick_BombBase
{
    enum eMainStep { First, Up, Explode, Last, End }

    const float sc_fBombSize = 0.4f;

    readonly Vector3 m_v3MyGravity = Body.Gravity * 5;
    readonly float m_fThrowAngle = 75;
    eMainStep m_eMainStep;
    bool m_bSetFire;
    Vector3 m_v3TargetPos;
    float m_fExplodeTh;
    float m_fYPosLog;
    float m_fWaitTime;
    Body? m_scrRigid;

    /// <summary>
    /// True only between Launch, which frees the body, and Land, which holds it again.
    /// </summary>
    bool IsFlying => m_scrRigid != null && !m_scrRigid.IsKinematic;

    public void SetFire(Vector3 v3Target, float fScale)
    {
        (m_v3TargetPos, m_bSetFire) = (v3Target, true);
        LeaveHand();
        // With a target height of 2 and a scale of 1, the bomb goes off at 2 + 0.4 / 3, about
        // 2.13.
        m_fExplodeTh = v3Target.Y + sc_fBombSize * fScale / 3;
    }

    protected override void OnPhysicsStep()
    {
        if (!IsFlying)
            return;

        m_fWaitTime += Clock.PhysicsDelta;
        m_scrRigid!.Accelerate(m_v3MyGravity);
    }

    protected override void MoverUpdate_Normal()
    {
        if (!m_bSetFire)
            return;

        if (IsFlying)
        {
            m_fWaitTime += GetDeltaTime();
            Owner.LocalEuler = RolledOver * (1 - m_fWaitTime);
        }

        var height = Owner.Position.Y;
        switch (m_eMainStep)
        {
            case eMainStep.First:
                Launch();
                break;
            // Lower than at the last update means that the top of the arc is past; without this
            // step a target above the start would set the bomb off while it rises.
            case eMainStep.Up when height < m_fYPosLog:
                m_eMainStep = eMainStep.Explode;
                break;
            case eMainStep.Explode when height <= m_fExplodeTh:
                Land();
                break;
            case eMainStep.Last when m_bExploded:
                m_eMainStep = eMainStep.End;
                break;
            case eMainStep.End:
                Owner.Destroy();
                break;
        }
        // Stored after the switch, so that the next update compares against this one.
        m_fYPosLog = height;
    }

    void Launch()
    {
        m_scrRigid = Get<Body>()!;
        m_scrRigid.IsKinematic = false;
        GameUtil.Shoot(Owner, m_v3TargetPos, m_fThrowAngle, m_v3MyGravity);
        m_eMainStep = eMainStep.Up;
    }

    void Land()
    {
        m_scrRigid!.IsKinematic = true;
        Explode();
        m_eMainStep = eMainStep.Last;
    }
}
