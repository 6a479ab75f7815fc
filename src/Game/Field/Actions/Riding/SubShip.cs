/*
 * Throws the player onto a ship as a physics body and then ties the player to it. For the jump the
 * agent and collider are off and gravity is on, and RideOn compares heights on each update until
 * the player has come down. Afterwards the player is the ship's child, and the action stays in
 * Last until the gate manager has a request.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubShip.eSubStep_Ship;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Jumps aboard a ship, and stays there until it has sailed out of the area.</summary>
    public class SubShip : SubBase
    {
        public enum eSubStep_Ship { First, LeaveRoom, LeaveRoom_Wait, Jump, RideOn, Last, End }

        const float JumpAngle = 60;
        const float LandingHeight = 0.5f;
        const float GentleFall = 0.2f;

        Step m_eSubStep;
        float m_fYPosLog;

        SceneObject Ship => m_scrGimmick.Owner;

        public override void Update()
        {
            base.Update();
            m_eSubStep = m_eSubStep switch
            {
                Step.First => FaceGimmick(Step.LeaveRoom),
                Step.LeaveRoom => StopReporting(),
                Step.LeaveRoom_Wait => Step.Jump,
                Step.Jump => Jump(),
                Step.RideOn when HasComeDown() => Land(),
                Step.Last when Game_MA_GateManager.IsExistRequest() => Step.End,
                Step.End => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        Step StopReporting()
        {
            if (m_scrPlayer is Game_Chara_MA_MultiPlay member)
                member.m_isCharaUpdate = false;
            return Step.LeaveRoom_Wait;
        }

        Step Jump()
        {
            m_scrPlayer.SetEnableAgent(false);
            // Must precede Shoot, because it zeroes the velocity and would cancel the launch.
            SetFlying(true);
            GameUtil.Shoot(m_scrPlayer.Owner, Ship.Position, JumpAngle);
            m_fYPosLog = PlayerPosition.Y;
            return Step.RideOn;
        }

        bool HasComeDown()
        {
            var (fall, height) = (m_fYPosLog - PlayerPosition.Y, PlayerPosition.Y - Ship.Position.Y);
            m_fYPosLog = PlayerPosition.Y;
            // A rising player never counts as landed. A falling one has landed at or below the
            // ship's height, or within 0.5 above it if this update's drop was under 0.2: height
            // 0.3 with a drop of 0.1 lands, with a drop of 0.25 it does not.
            return fall > 0 && (height <= 0 || (height < LandingHeight && fall < GentleFall));
        }

        Step Land()
        {
            SetFlying(false);
            m_scrPlayer.Owner.SetParent(Ship, keepWorld: true);
            // The parent is set first, so that zero means the ship's own origin.
            m_scrPlayer.Owner.LocalPosition = Vector3.Zero;
            m_scrPlayer.SetRotationY(PlayerPosition - Ship.Forward, true);
            ((Game_Gimmick_Ship)m_scrGimmick).RideOn();
            return Step.Last;
        }

        void SetFlying(bool flying)
        {
            m_scrPlayer.UseGravity(flying);
            m_scrPlayer.Rigidbody!.Velocity = Vector3.Zero;
            m_scrPlayer.Collider!.Enabled = !flying;
        }
    }
}
