/*
 * Moves an animal along a path of random stretches without regard to the player.
 * AnimalUpdate_Always draws a speed and a turn rate, holds them in the two Log fields for 2 to 5
 * seconds, and applies them to the owner on each call.
 */
namespace Greenvine.Game;

/// <summary>An animal that wanders where it likes, now and then standing still.</summary>
public class Game_Animal_Normal : Game_Animal_BaseFader
{
    public StateAnimator? m_targetAnimator;
    public float m_addPos_Scale = 0.5f;
    public float m_addPosZ_Now;
    public float m_rotationY;
    public float m_waitSec_Min = 2;
    public float m_waitSec_Max = 5;
    public float m_waitSec_Now;
    public float m_stopPercent = 0.3f;
    public float m_addPosZ_Min = 0.8f;
    public float m_addPosZ_Max = 2.5f;
    public float m_addRotY_Max = 60;
    public float m_addPosZ_Log;
    public float m_addRotY_Log;

    public override void InitializeAnimal()
    {
        base.InitializeAnimal();
        foreach (var child in Owner.Children)
            if (child.Get<StateAnimator>() is var animator && animator != null)
            {
                m_targetAnimator = animator;
                break;
            }
        m_rotationY = Owner.Euler.Y;
    }

    public override void AnimalUpdate_Always()
    {
        m_waitSec_Now -= GetDeltaTime();
        // The wait starts at zero, so the first call with time passed draws a stretch.
        if (m_waitSec_Now < 0)
        {
            m_waitSec_Now = Dice.Range(m_waitSec_Min, m_waitSec_Max);
            // About three stretches in ten are pauses, with neither speed nor turn.
            if (Dice.Value < m_stopPercent)
                (m_addPosZ_Log, m_addRotY_Log) = (0, 0);
            else
                (m_addPosZ_Log, m_addRotY_Log) =
                    (Dice.Range(m_addPosZ_Min, m_addPosZ_Max), Dice.Range(-m_addRotY_Max, m_addRotY_Max));
        }

        m_rotationY += m_addRotY_Log * GetDeltaTime();
        m_addPosZ_Now = m_addPosZ_Log;
        Owner.Euler = new Vector3(0, m_rotationY, 0);
        // With the default scale of 0.5 the drawn 0.8 to 2.5 become 0.4 to 1.25 units a second,
        // while the animator gets the unscaled speed.
        Owner.Position += Vectors.FromYaw(m_rotationY) * (m_addPosZ_Now * m_addPos_Scale * GetDeltaTime());
        if (m_targetAnimator != null)
            m_targetAnimator.SetFloat("SpeedZ", m_addPosZ_Now);
    }
}
