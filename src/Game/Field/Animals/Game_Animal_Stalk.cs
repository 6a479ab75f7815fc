/*
 * Lets an animal wander slowly until the player comes close in front of it, then follow until the
 * player gets away. MoveOK_Wait holds both states, told apart by m_dist_StalkFlag, and each call
 * picks a turn rate and a speed that StepForward applies. The overhead icon is shown and hidden
 * along with the flag, so the two must change together.
 */
namespace Greenvine.Game;

/// <summary>An animal that drifts about, and creeps after the player who comes close in front of it.</summary>
public class Game_Animal_Stalk : Game_Animal_BaseMover
{
    const float SeeingCos = 0.5f;

    public float m_addPos_Scale = 0.5f;
    public float m_addPosZ_Now;
    public float m_rotationY;
    public bool m_dist_StalkFlag;
    public float m_dist_StalkBegin = 1.5f;
    public float m_dist_StalkEnd = 2.5f;
    public float m_addPosZ_Log;
    public float m_addPosZ_Slow = 0.5f;
    public float m_addPosZ_Stalk = 1;
    public float m_addPosZ_Default = 1;
    public float m_addRotY_Normal = 30;
    public float m_driftRotY_Log;
    public float m_waitSec_Move_Now;
    public float m_waitSec_Move_Min = 3;
    public float m_waitSec_Move_Max = 5;
    public bool m_isMoveOK = true;

    public void SetStalkData(float speed, float begin, float end) => (m_addPosZ_Stalk, m_dist_StalkBegin, m_dist_StalkEnd) = (speed, begin, end);

    public void SetStalkMode(bool flag)
    {
        // The icon is touched on a real change alone, so repeating the same mode has no effect.
        if (flag != m_dist_StalkFlag)
            SetOverHeadIcon(flag, eOverHeadIcon.Discover, Game_UI_OverHeadIcon.eParent.MapArea);
        m_dist_StalkFlag = flag;
    }

    public bool IsStalkMode() => m_dist_StalkFlag;

    public void SetMoveOK(bool flag) => m_isMoveOK = flag;

    public override void InitializeAnimal()
    {
        base.InitializeAnimal();
        m_rotationY = Owner.Euler.Y;
    }

    public override void MoveOK_Wait()
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (IsCulling() || player == null || !Game_Manager.AllowsMoving() || !m_isMoveOK)
            return;

        var toPlayer = (player.Owner.Position - Owner.Position).WithY(0);
        var distance = toPlayer.Length();
        var bearing = toPlayer.Yaw();
        float turn;
        if (m_dist_StalkFlag)
        {
            // Gives the heading relative to the player, shifted by 180 and kept within 0 to 360,
            // so above 180 means turning back. With heading 350 and bearing 10 it is 160, so the
            // animal turns up through 360, the short way.
            var apart = ((m_rotationY - bearing + 180 + 3600) % 360 + 360) % 360;
            turn = apart > 180 ? -m_addRotY_Normal : m_addRotY_Normal;
            // Stalking ends farther out than it begins, 2.5 against 1.5 by default, so the state
            // does not flicker at one distance.
            if (distance > m_dist_StalkEnd)
            {
                SetOverHeadIcon(false, eOverHeadIcon.Discover, Game_UI_OverHeadIcon.eParent.MapArea);
                m_dist_StalkFlag = false;
                m_addPosZ_Log = 0;
            }
            else
                m_addPosZ_Log = m_addPosZ_Default * m_addPosZ_Stalk;
        }
        else
        {
            if (m_waitSec_Move_Now > 0)
            {
                m_waitSec_Move_Now -= GetDeltaTime();
                turn = m_driftRotY_Log;
            }
            else
            {
                m_waitSec_Move_Now = Dice.Range(m_waitSec_Move_Min, m_waitSec_Move_Max);
                m_driftRotY_Log = Dice.Range(-m_addRotY_Normal, m_addRotY_Normal);
                // The call that draws a new drift goes straight on; the drawn rate applies from
                // the next one.
                turn = 0;
            }

            m_addPosZ_Log = m_addPosZ_Default * m_addPosZ_Slow;
            // A cosine of 0.5 allows 60 degrees to either side of the heading. The speed was set
            // just above, so the noticing call still moves slowly.
            if (distance < m_dist_StalkBegin && Vector3.Dot(Vectors.FromYaw(m_rotationY), toPlayer.Normalized()) >= SeeingCos)
            {
                SetOverHeadIcon(true, eOverHeadIcon.Discover, Game_UI_OverHeadIcon.eParent.MapArea);
                m_dist_StalkFlag = true;
            }
        }

        m_rotationY += turn * GetDeltaTime();
        m_addPosZ_Now = m_addPosZ_Log;
        StepForward(m_rotationY, m_addPosZ_Now, m_addPos_Scale);
    }
}
