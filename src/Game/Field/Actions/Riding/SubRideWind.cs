/*
 * Flies the player in two straight, timed legs: to the gimmick's position, then to the destination
 * it gives for the starting point. Update first moves the player by the current velocity and then
 * lets the countdown decide whether the leg is over. Aim and LeaveEye set the velocity of their
 * leg as distance over time, and Land puts the player exactly on the goal.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubRideWind.eSubStep;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Flies the player into a wind's eye and on to the far bank.</summary>
    public class SubRideWind : SubBase
    {
        public enum eSubStep { First, Motion_Init, Motion_Wait, ToEye_SE, ToEye, ToDestination, Last, End }

        static readonly float st_fMotionSec = 0.33333334f;
        static readonly float sr_fSESec = 0.33333334f;
        static readonly float sr_fToEyeSec = 0.23333333f;
        static readonly float sr_fToDestSec = 0.93333334f;

        Vector3 m_v3Velocity;
        Step m_eSubStep;
        Vector3 m_v3WindOffset;
        Vector3 m_v3Destination;

        public override void Update()
        {
            base.Update();
            // The first leg covers both ToEye_SE and ToEye, with the sound played between them.
            if (m_eSubStep is Step.ToEye_SE or Step.ToEye or Step.ToDestination)
                PlayerPosition += m_v3Velocity * Clock.Delta;

            var isDue = m_fWaitSec_Now <= 0;
            m_eSubStep = m_eSubStep switch
            {
                Step.First => Aim(),
                Step.Motion_Init => TakeOff(),
                Step.Motion_Wait when isDue => WaitThen(sr_fSESec, Step.ToEye_SE),
                Step.ToEye_SE when isDue => Whoosh(),
                Step.ToEye when isDue => LeaveEye(),
                Step.ToDestination when isDue => Land(),
                Step.Last => Stand(),
                Step.End => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        Step Aim()
        {
            m_v3WindOffset = m_scrGimmick.Owner.Position;
            // The leg lasts for two waits, 0.333 and 0.233 seconds, so the distance is divided by
            // their sum: 5.67 units give a speed of about 10.
            m_v3Velocity = (m_v3WindOffset - PlayerPosition) / (sr_fSESec + sr_fToEyeSec);
            m_scrPlayer.SetEnableAgent(false);
            // Asked before the flight starts, because the answer depends on where the player
            // stands.
            m_v3Destination = ((Game_Gimmick_RideWind)m_scrGimmick).GetDestination(PlayerPosition);
            return FaceGimmick(Step.Motion_Init);
        }

        Step TakeOff()
        {
            m_scrPlayer.SetAnimeFlag(eFlagMotion.RideWind, true);
            return WaitThen(st_fMotionSec, Step.Motion_Wait);
        }

        Step Whoosh()
        {
            PlaySound(eSoundID.field_062);
            return WaitThen(sr_fToEyeSec, Step.ToEye);
        }

        Step LeaveEye()
        {
            // Measured from the position actually reached, so an error of the first leg is not
            // carried on: 14 units in 0.933 seconds give a speed of 15.
            m_v3Velocity = (m_v3Destination - PlayerPosition) / sr_fToDestSec;
            m_scrPlayer.SetRotationY(m_v3Destination);
            return WaitThen(sr_fToDestSec, Step.ToDestination);
        }

        Step Land()
        {
            m_scrPlayer.SetEnableAgent(true);
            // Frame times rarely add up to the leg's exact length; this removes the remainder.
            PlayerPosition = m_v3Destination;
            return Step.Last;
        }

        Step Stand()
        {
            m_scrPlayer.SetAnimeFlag(eFlagMotion.RideWind, false);
            if (m_scrPlayer.Rigidbody != null)
                m_scrPlayer.Rigidbody.IsKinematic = false;
            return Step.End;
        }
    }
}
