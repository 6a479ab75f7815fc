/*
 * Puts a bomb down, burns its fuse and removes it, one step at a time in MoverUpdate_Normal.
 * Nothing happens until SetFire gives the place; Explode then runs in the base class, and
 * m_bExploded tells this class that it is over.
 */
namespace Greenvine.Game;

/// <summary>A bomb that is put down and goes off when its fuse has burnt.</summary>
public class Game_Gimmick_ThrowBomb : Game_Gimmick_BombBase
{
    enum eMainStep { First, Put, Last, End }

    const float Lift = 0.3f;
    const float Afterglow = 0.5f;

    readonly float m_waitSec_PutBomb = 2;
    float m_waitSec_Now;
    bool m_isSetFire;
    Vector3 m_BombPos;
    eMainStep m_mainStep;

    public void SetFire(Vector3 bombPos) => (m_BombPos, m_isSetFire, m_mainStep) = (bombPos, true, eMainStep.First);

    protected override void MoverUpdate_Normal()
    {
        if (!m_isSetFire)
            return;

        m_waitSec_Now -= GetDeltaTime();
        switch (m_mainStep)
        {
            // The timer starts at 0, so the first update in which time passes already puts the
            // bomb down.
            case eMainStep.First when m_waitSec_Now < 0:
                PutDown();
                (m_waitSec_Now, m_mainStep) = (m_waitSec_PutBomb, eMainStep.Put);
                break;
            case eMainStep.Put when m_waitSec_Now < 0:
                Explode();
                m_mainStep = eMainStep.Last;
                break;
            // The timer is set afresh here, so the 0.5 seconds count from the end of the
            // explosion, not from its start.
            case eMainStep.Last when m_bExploded:
                (m_waitSec_Now, m_mainStep) = (Afterglow, eMainStep.End);
                break;
            case eMainStep.End when m_waitSec_Now < 0:
                Owner.Destroy();
                break;
        }
    }

    void PutDown()
    {
        LeaveHand();
        // Moving the owner carries the barrel along, so the barrel is placed afterwards.
        Owner.Position = m_BombPos + Vector3.UnitY * Lift;
        // The blast's centre is lifted; the bomb itself stays where the hand left it.
        if (m_goBarrel != null)
            m_goBarrel.Position = m_BombPos;
        PlaySound(eSoundID.field_057);
    }
}
