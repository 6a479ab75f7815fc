/*
 * Decides from the floor numbers whether the stairs lead on or out, asks the matching question and
 * acts on the answer. Both ways end in Last, whatever was answered.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubDungeonFloorMove.eSubStep;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Asks before the stairs to a dungeon's next floor, or before the way out above the last.</summary>
    public class SubDungeonFloorMove : SubPortalBase
    {
        public enum eSubStep { First, Next_Init, Next_Wait, Clear_Init, Clear_Wait, Last, End }

        Step m_eSubStep;
        Game_MA_DungeonFloorMoveColl? m_scrFloorMove;

        /// <summary>
        /// Without the collider component the stairs count as one floor.
        /// </summary>
        int Floors => m_scrFloorMove != null ? m_scrFloorMove.m_iMoveValue : 1;

        public override void Update()
        {
            base.Update();
            m_eSubStep = m_eSubStep switch
            {
                Step.First => OwnFloor + Floors > TopFloor ? Step.Clear_Init : Step.Next_Init,
                Step.Next_Init => OfferFloor(OwnFloor + Floors, "・前進後無法返回目前迷宮層\n\n", "・可以隨時離開迷宮\n\n\n\n確定前進嗎？", Step.Next_Wait),
                Step.Next_Wait when m_bFloorDialogEnd => TakeStairs(),
                Step.Clear_Init => Ask(ClearedQuestion, Step.Clear_Wait),
                Step.Clear_Wait when m_bDialogEnd => LeaveIfConfirmed(Step.Last),
                Step.Last => Step.End,
                Step.End => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        protected override void InitSub() => m_scrFloorMove = m_scrGimmick.Get<Game_MA_DungeonFloorMoveColl>();

        Step TakeStairs()
        {
            MoveOn(Floors);
            return Step.Last;
        }
    }
}
