/*
 * Fetches the dungeon's data, lets the player choose a floor in the shared floor dialog, and
 * enters there. The answer is remembered in the dungeon manager before the dialog opens, and a
 * failed request skips the dialog. The dialog's callback in the base class fills the result fields
 * that TakeFloor reads. Last holds the action until any open dialog is closed.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubDungeonEnter.eSubStep;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Offers the floors of a dungeon at its entrance, and enters the chosen one.</summary>
    public class SubDungeonEnter : SubPortalBase
    {
        public enum eSubStep { API_Init, API_Wait, SelectFloor_Init, SelectFloor_Wait, Enter, Last, End }

        Step m_eSubStep;
        int m_iSelectFloor;

        int DungeonID => ((Game_Gimmick_DungeonEnter)m_scrGimmick).DungeonID;

        bool IsForExtraQuest => MasterData.DungeonInfo.IsForExQuest(DungeonID);

        public override void Update()
        {
            base.Update();
            m_eSubStep = m_eSubStep switch
            {
                Step.API_Init => Request(() => NetworkManager.DungeonInfo(DungeonID, OnAPI_DungeonInfo), Step.API_Wait),
                Step.API_Wait when m_bAPIEnd => m_bAPIError ? Step.Last : Step.SelectFloor_Init,
                Step.SelectFloor_Init => OfferFloors(),
                Step.SelectFloor_Wait when m_bFloorDialogEnd => TakeFloor(),
                Step.Enter => Enter(),
                Step.Last when m_bDialogEnd => Step.End,
                Step.End => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        void OnAPI_DungeonInfo(DungeonInfoResponse answer)
        {
            if (TakeAnswer(answer))
                Remember(answer.API, IsForExtraQuest ? KRN.DungeonManager.ExWayPointList : answer.API.WPT);
        }

        Step OfferFloors()
        {
            // Cleared before the dialog opens, or SelectFloor_Wait would pass at once on the old
            // value.
            m_bFloorDialogEnd = false;
            FloorDialog.InitEnter(DungeonID, 0, OnFloorDialog);
            return Step.SelectFloor_Wait;
        }

        Step TakeFloor()
        {
            // EnumMax is the value from before any answer, so it is treated like a refusal.
            if (m_eFloorResult is DungeonFloorMoveDialog.eButton.No or >= DungeonFloorMoveDialog.eButton.EnumMax)
                return Step.Last;

            // Yes means starting from floor 1; any other accepted button brings its own floor
            // number.
            m_iSelectFloor = m_eFloorResult == DungeonFloorMoveDialog.eButton.Yes ? 1 : m_iFloorResult;
            return Step.Enter;
        }

        Step Enter()
        {
            // Must come before entering, while the area, stage and position are still those
            // outside the gate.
            CheckForExDungeon();
            KRN.DungeonManager.EnterDungeon(DungeonID, m_iSelectFloor);
            return Step.Last;
        }

        /// <summary>Remembers the place before an extra quest's gate, to which its dungeon leads back.</summary>
        void CheckForExDungeon()
        {
            var field = Game_Manager.GetInst()!;
            // One unit from the gate along negative Z, at the player's height: a gate at (5, 2, 8)
            // and a player at height 1.5 give (5, 1.5, 7). SubDungeonWayPoint uses it for the way
            // back. For other dungeons the saved place is reset to defaults.
            var front = (m_scrGimmick.Owner.Position - Vector3.UnitZ).WithY(PlayerPosition.Y);
            field.ExGateFrontRotationY = 0;
            (field.ExGateFrontPos, field.ExGateAreaID, field.ExGateStageID) =
                IsForExtraQuest ? (front, Game_Manager.AreaID, Game_Manager.StageID) : default;
        }
    }
}
