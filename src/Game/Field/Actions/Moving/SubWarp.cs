/*
 * Holds the player still, sets the new position, turns the player if a direction was asked for,
 * and clears the player's warp flag at the end. The target and direction are read from the player
 * in each step, so they must stay unchanged until the action is over.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubWarp.eSubStep_Warp;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Moves the player to another place of the area.</summary>
    public class SubWarp : SubBase
    {
        public enum eSubStep_Warp { First, Warp, Direction, Last, End }

        Step m_eSubStep;

        Vector3 m_v3WarpPos => m_scrPlayer.m_warpToPos;

        eDirection m_eDirection => m_scrPlayer.m_dirAfterWarp;

        public override void Update()
        {
            base.Update();
            HoldPlayer();
            m_eSubStep = m_eSubStep switch
            {
                Step.First => Step.Warp,
                Step.Warp => Warp(),
                Step.Direction => Turn(),
                Step.Last when HasWaited => Step.End,
                Step.End => End(),
                _ => m_eSubStep,
            };
        }

        protected override void InitSub() => HoldPlayer();

        void HoldPlayer()
        {
            // EnumMax stands for no direction wanted. The hold is repeated in each update, before
            // the step runs.
            if (m_eDirection == eDirection.EnumMax)
                m_scrPlayer.Move(false, false);
            else
                m_scrPlayer.ForceAddPos(0);
        }

        Step Warp()
        {
            m_scrPlayer.SetWarp_Pos(m_v3WarpPos);
            return Step.Direction;
        }

        Step Turn()
        {
            // EnumMax is sorted out before the lookup, as it names no entry of the direction
            // table.
            if (m_eDirection == eDirection.EnumMax)
                return Step.Last;

            // SetRotationY takes a place to face, not a direction, hence the sum with the position
            // reached by the warp.
            m_scrPlayer.SetRotationY(PlayerPosition + sc_v3DirAry[(int)m_eDirection]);
            return WaitThen(m_fWaitSec_ToIdle, Step.Last);
        }

        Step End()
        {
            m_scrPlayer.m_warpFlag = false;
            return Finished(Step.End);
        }
    }
}
