/*
 * Takes the player through a whole climb, one step an update: walk to the vine, circle it to the
 * climbing side, move up or down, then step off. The vine's manager gives the angle to circle to
 * and the height to stop at, and the vine's direction decides between climbing and falling. From
 * the end of Approach until StepOff the agent is switched off, because the steps between set the
 * player's position directly.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubClimb.eSubStep;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Walks round a vine to its climbing side, and climbs it up or down.</summary>
    public class SubClimb : SubBase
    {
        public enum eSubStep { First, Approach, Rotate_Init, Rotate_Wait, Climbing, Falling, ApproachGoal_Init, ApproachGoal_Wait, Last, End }

        const float GrabbingDistance = 0.75f;
        const float HangingDistance = 0.5f;
        const float LedgeReach = 1.2f;

        // The speeds are in units a frame.
        static readonly float sr_fClimbSpeed = 0.05f;
        static readonly float sr_fFallSpeed = 0.075f;
        static readonly float sr_fRotateTime = 0.3f;

        Step m_eSubStep;
        GrowManager m_scrGrowMng;
        Vector3 m_v3Goal;
        float m_fAngleFirst;
        float m_fAngleGoal;
        Sound_Loop? m_scrClimbSE;

        Game_Gimmick_GrowClimb Vine => (Game_Gimmick_GrowClimb)m_scrGimmick;

        /// <summary>
        /// Shifts goal by whole turns until it lies within 180 degrees of first, so that a plain
        /// interpolation takes the short way round. With first 10 and goal 350 the gap is 340, so
        /// goal becomes -10 and the turn is 20 degrees. Goal may thus leave the usual range of
        /// angles; first keeps its value.
        /// </summary>
        public static void CalcOptimizedAngle(ref float first, ref float goal)
        {
            while (MathF.Abs(goal - first) > 180)
                goal += goal > first ? -360 : 360;
        }

        public static Vector3 GetRotatePos(float angle) => Vectors.FromYaw(angle) * HangingDistance;

        public override void Update()
        {
            base.Update();
            m_eSubStep = m_eSubStep switch
            {
                Step.First => WalkUp(),
                Step.Approach => Approach(),
                Step.Rotate_Init => StartCircling(),
                Step.Rotate_Wait => Circle(),
                Step.Climbing => ClimbUp(),
                Step.Falling => ClimbDown(),
                Step.Last => StepOff(),
                Step.End when HasWaited => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        static void ShowGateButton(bool shown)
        {
            // In an extra quest room the button is left alone; having no room counts as normal
            // play.
            if (ExqRoomManager.GetInst() is var room && (room == null || !room.isExtraQuestMode))
                ActionHud.Use(hud => hud.m_gateButton.SetActive(shown));
        }

        Step WalkUp()
        {
            m_scrPlayer.ForceAddPos(0);
            ShowGateButton(false);
            m_scrPlayer.ApproachTarget(Vine.Owner.Position, GrabbingDistance);
            return FaceGimmick(Step.Approach);
        }

        Step Approach()
        {
            m_scrPlayer.Move(true, true);
            if (m_scrPlayer.IsAutoMove())
                return Step.Approach;

            m_scrPlayer.ForceAddPos(0);
            m_scrPlayer.SetEnableAgent(false);
            m_scrPlayer.SetAnimeFlag(eFlagMotion.Climb, true);
            return Step.Rotate_Init;
        }

        Step StartCircling()
        {
            // Circle and the climbing steps use this manager and these angles, so this step has to
            // come before them. The first angle is measured from the vine to the player.
            m_scrGrowMng = Vine.GetManager();
            (m_fAngleFirst, m_fAngleGoal) = ((PlayerPosition - Vine.Owner.Position).Yaw(), m_scrGrowMng.GetClimbDir());
            CalcOptimizedAngle(ref m_fAngleFirst, ref m_fAngleGoal);
            return WaitThen(sr_fRotateTime, Step.Rotate_Wait);
        }

        Step Circle()
        {
            // The wait counts down from 0.3, so the share grows: with 0.15 seconds left it is 0.5.
            // The clamp keeps a late frame from carrying the player past the goal angle.
            var share = Maths.Clamp01(1 - m_fWaitSec_Now / sr_fRotateTime);
            PlayerPosition = Vine.Owner.Position + GetRotatePos(float.Lerp(m_fAngleFirst, m_fAngleGoal, share));
            return FaceGimmick(HasWaited ? StartClimbing(downward: Vine.GetDir()) : Step.Rotate_Wait);
        }

        Step StartClimbing(bool downward)
        {
            // The goal is moved half a step towards the player, so the first position beyond it
            // lies within half a step of the real end. For an upward end at 2.0 the goal is 1.975:
            // 1.95 climbs on, 2.0 stops, and rounding cannot add another step.
            m_v3Goal = downward
                ? m_scrGrowMng.GetDownWardPos() + Vector3.UnitY * (sr_fFallSpeed / 2)
                : m_scrGrowMng.GetUpwardPos() - Vector3.UnitY * (sr_fClimbSpeed / 2);
            m_scrClimbSE = Sound_Manager.GetInst().PlayLoopSound(eSoundID.field_027, 0, m_scrGrowMng.Owner);
            return downward ? Step.Falling : Step.Climbing;
        }

        // Only the last stretch also leads forward, over the ledge; any more would lead through the cliff.
        Step ClimbUp()
        {
            // At 0.05 a frame, the last 1.2 units of height take about 24 frames. The direction is
            // reversed because the goal angle points from the vine out to the player.
            var forward = m_v3Goal.Y - PlayerPosition.Y < LedgeReach ? -Vectors.FromYaw(m_fAngleGoal) : Vector3.Zero;
            PlayerPosition += (Vector3.UnitY + forward) * sr_fClimbSpeed;
            return PlayerPosition.Y > m_v3Goal.Y ? LetGo() : Step.Climbing;
        }

        Step ClimbDown()
        {
            PlayerPosition -= Vector3.UnitY * sr_fFallSpeed;
            return PlayerPosition.Y < m_v3Goal.Y ? LetGo() : Step.Falling;
        }

        Step LetGo()
        {
            m_scrPlayer.SetAnimeFlag(eFlagMotion.Climb, false);
            return Step.Last;
        }

        Step StepOff()
        {
            if (m_scrClimbSE != null)
                m_scrClimbSE.Owner.Destroy();
            m_scrPlayer.SetEnableAgent(true);
            ShowGateButton(true);
            return Settle(Step.End);
        }
    }
}
