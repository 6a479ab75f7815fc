/*
 * Moves its object from where it was created to a fixed point over one second, adding a swing in a
 * random direction, and destroys it on the update after the time has run out.
 */
namespace Greenvine.Game;

/// <summary>Flies its object in a swing to the corner of the screen, where it disappears.</summary>
public class Game_GetItemEffect : System_Mover_Base
{
    const float Swing = 8;
    const float FlyingShare = 0.8f;

    static readonly Vector3 m_gotchaPos_Target = new(-64, 33, -5);
    static readonly float m_waitSec_Max = 1;

    Vector3 m_gotchaPos;
    Vector3 m_gotchaAdd;
    float m_waitSec_Now;

    protected override void OnCreate()
    {
        m_gotchaPos = Owner.Position;
        m_gotchaAdd = new Vector3(Dice.Value - 0.5f, Dice.Value - 0.5f, 0.1f).Normalized() * Swing;
        m_waitSec_Now = m_waitSec_Max;
    }

    protected override void MoverUpdate_Normal()
    {
        if (m_waitSec_Now <= 0)
        {
            Owner.Destroy();
            return;
        }

        m_waitSec_Now -= GetDeltaTime();
        var fromMiddle = Maths.Clamp01(1 - m_waitSec_Now / m_waitSec_Max) - 0.5f;
        var flown = 1 - m_waitSec_Now / (FlyingShare * m_waitSec_Max);
        // The swing's factor is 0 at the start and end and 1 midway. With 0.4 seconds left, flown
        // is 0.5, so the object is a quarter of the way along with 0.96 of the swing.
        Owner.Position = Vector3.Lerp(m_gotchaPos, m_gotchaPos_Target, flown * flown) + m_gotchaAdd * (1 - 4 * fromMiddle * fromMiddle);
    }
}
