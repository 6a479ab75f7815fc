/*
 * Holds the steps that several portal and dungeon actions have in common. The helpers are generic
 * because each action has its own step enum: they do their work and hand back the step they were
 * given. A floor dialog reports through OnFloorDialog, which stores the answer in the shared
 * fields; the action waits for m_bFloorDialogEnd and only then reads the result.
 */
namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>What the actions at portals and in dungeons share: the unlocking show, the floor dialog and the way out.</summary>
    public abstract class SubPortalBase : SubBase
    {
        protected const string ReturnQuestion = "返回迷宮入口嗎？";
        protected const string ClearedQuestion = "迷宮已過關！\n\n確定離開迷宮嗎？";

        /// <summary>
        /// True while no floor dialog is open. EnumMax below means that no answer has come, which
        /// MoveOn does not take as a move.
        /// </summary>
        protected bool m_bFloorDialogEnd = true;
        protected DungeonFloorMoveDialog.eButton m_eFloorResult = DungeonFloorMoveDialog.eButton.EnumMax;
        protected int m_iFloorResult;

        /// <summary>
        /// This and the two numbers below fall back to 0 when there is no character data or no
        /// dungeon.
        /// </summary>
        protected static int OwnDungeon => RealtimeView_MultiPlay.CurrentCharaData?.DungeonID ?? 0;

        protected static int OwnFloor => RealtimeView_MultiPlay.CurrentCharaData?.FloorID ?? 0;

        protected static int TopFloor => RealtimeView_MultiPlay.CurrentDungeon?.MaxFloor ?? 0;

        protected static DungeonFloorMoveDialog FloorDialog => DungeonFloorMoveDialog.Instance!;

        protected TStep Examine<TStep>(TStep next)
        {
            CloseUp();
            PlaySound(eSoundID.field_051);
            return WaitThen(0.5f, next);
        }

        /// <summary>
        /// The action's gimmick must be a portal, or the cast throws.
        /// </summary>
        protected TStep LightUp<TStep>(TStep next)
        {
            ((Game_Gimmick_Portal)m_scrGimmick).Unlock(true);
            return WaitThen(m_fWaitSec_ToIdle, next);
        }

        protected TStep Ask<TStep>(string question, TStep next)
        {
            CreateYNDialog(question);
            return next;
        }

        protected TStep OfferFloor<TStep>(int floor, string redText, string darkText, TStep next)
        {
            // Cleared before the dialog is shown, so that an answer given at once is not
            // overwritten.
            m_bFloorDialogEnd = false;
            FloorDialog.SetText(redText, darkText);
            FloorDialog.Init(OwnDungeon, floor, OnFloorDialog, false);
            return next;
        }

        protected void OnFloorDialog(DungeonFloorMoveDialog.eButton result, int otherFloor) =>
            (m_eFloorResult, m_iFloorResult, m_bFloorDialogEnd) = (result, otherFloor, true);

        /// <summary>Follows the floor dialog's answer; says whether that was a move.</summary>
        protected bool MoveOn(int floors)
        {
            // Player leads to the floor number that came with the answer, while Yes adds floors to
            // the present one: from floor 3, Yes with 1 leads to 4.
            if (m_eFloorResult == DungeonFloorMoveDialog.eButton.Player)
                RealtimeView_MultiPlay.GoDungeonFloor(m_iFloorResult);
            else if (m_eFloorResult == DungeonFloorMoveDialog.eButton.Yes)
                RealtimeView_MultiPlay.DungeonAddFloor(floors);
            else
                return false;
            return true;
        }

        protected TStep LeaveIfConfirmed<TStep>(TStep next)
        {
            // The next step is returned whether or not the player leaves. Without dungeon info
            // there is no place to return to, so a confirmation then does nothing.
            if (WasConfirmed && RealtimeView_MultiPlay.CurrentDungeon?.Info is { } info)
                RealtimeView_MultiPlay.ExitDungeon(info.iReturnArea, info.iReturnStage, info.iReturnSpawn, RealtimeView_MultiPlay.IsMultiMode, true);
            return next;
        }

        protected static void Remember(DungeonInfoData dungeon, DungeonWayPoint[]? wayPoints)
        {
            KRN.DungeonManager.SetDifficultyInfo(dungeon.DTY);
            KRN.DungeonManager.SetUnlockWayPoint(wayPoints);
            KRN.DungeonManager.ReachedMax = dungeon.REACH_FLR_MAX;
        }
    }
}
