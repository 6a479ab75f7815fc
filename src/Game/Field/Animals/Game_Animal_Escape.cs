/*
 * Makes an animal run from the player in short bursts and stand still when the player is far
 * enough away. MoveOK_Wait decides on a speed and a turn rate, keeps them in the two Log fields,
 * and applies them on each call until the wait runs out or the player gets too close. The
 * navigation agent is made in InitializeAnimal, enabled on arrival and disabled on departure.
 */
namespace Greenvine.Game;

/// <summary>A ground animal that runs from the player who comes near, and stops once it feels safe.</summary>
public class Game_Animal_Escape : Game_Animal_ItemDrop
{
    const float FadeWalk = 0.5f;
    const float FadeOutSeconds = 1;
    const float FacingSlack = 60;

    public float m_addPos_Scale = 0.5f;
    public float m_addPosZ_Now;
    public float m_rotationY;
    public float m_waitSec_Min = 0.5f;
    public float m_waitSec_Max = 3;
    public float m_waitSec_Now;
    public bool m_escapeFlag;
    public float m_dist_Emergency = 1.5f;
    public float m_dist_Safety = 3;
    public float m_addPosZ_Max = 1;
    public float m_addRotY_Max = 60;
    public float m_addPosZ_Log;
    public float m_addRotY_Log;

    public override void InitializeAnimal()
    {
        base.InitializeAnimal();
        m_fadeWaitSec_Max = 0;
        m_fadeMoveSpeedScale = FadeWalk;
        m_rotationY = Owner.Euler.Y;
        // The distance at which it calms down differs from animal to animal, and stays above the
        // default m_dist_Emergency of 1.5.
        m_dist_Safety = Dice.Range(2.5f, 3.5f);
        SetAgent();
    }

    public override void MoveOK_Init()
    {
        base.MoveOK_Init();
        SetEnableAgent(true);
    }

    public override void MoveNG_Init()
    {
        base.MoveNG_Init();
        // Replaces the random 1 to 2 seconds drawn by the base, and sets both values so that the
        // fade still starts from full.
        m_appearSec_Max = m_appearSec_Now = FadeOutSeconds;
        if (m_isTouched)
            Sound_Manager.GetInst().PlaySound(eSoundID.menu_004);
        SetEnableAgent(false);
    }

    public override void MoveOK_Wait()
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (player == null)
            return;

        var away = (Owner.Position - player.Owner.Position).WithY(0);
        var distance = away.Length();
        var bearing = away.Yaw();
        // While the wait lasts, the last choice stands, unless the player is nearer than
        // m_dist_Emergency. At 2 units a burst runs its 0.5 to 3 seconds; at 1 unit the last
        // branch runs on each call and keeps the animal facing straight away.
        if (m_waitSec_Now >= 0 && distance >= m_dist_Emergency)
            m_waitSec_Now -= GetDeltaTime();
        else if (distance > m_dist_Safety)
        {
            if (m_escapeFlag && MathF.Abs(Maths.DeltaAngle(bearing, m_rotationY)) <= FacingSlack)
                m_rotationY = m_rotationY + bearing + 90 * Dice.Range(1, 4);
            (m_addPosZ_Log, m_addRotY_Log, m_escapeFlag) = (0, 0, false);
        }
        else
        {
            // The bearing points from the player to the animal, so facing it means running away.
            m_rotationY = bearing;
            (m_addPosZ_Log, m_addRotY_Log) = (m_addPosZ_Max, Dice.Range(-m_addRotY_Max, m_addRotY_Max));
            m_waitSec_Now = Dice.Range(m_waitSec_Min, m_waitSec_Max);
            m_escapeFlag = true;
        }

        // Applied in all three cases, so a burst bends by its drawn rate, and a calm animal has
        // zero for both rate and speed.
        m_rotationY += m_addRotY_Log * GetDeltaTime();
        m_addPosZ_Now = m_addPosZ_Log;
        Owner.Euler = new Vector3(0, m_rotationY, 0);
        Owner.Position += Vectors.FromYaw(m_rotationY) * (m_addPosZ_Now * m_addPos_Scale * GetDeltaTime());
        if (m_targetAnimator != null && Owner.IsActiveInHierarchy)
            m_targetAnimator.SetFloat(SpeedZ, m_addPosZ_Now);
    }

    public override bool IsMoveOKtoNG()
    {
        var leaves = base.IsMoveOKtoNG();
        if (m_isTouched && Game_Chara_MA_Player.GetInst() is var player && player != null)
            m_rotationY = (Owner.Position - player.Owner.Position).WithY(0).Yaw();
        return leaves;
    }
}
