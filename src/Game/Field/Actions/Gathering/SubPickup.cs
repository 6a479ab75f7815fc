/*
 * Runs one gathering as a chain of steps: each Update calls the base, then lets at most one step
 * act and name its successor. The chain asks about a protected item, sends the request, plays the
 * tool's motion and shows the items, then goes through bag capacity, achievements and notices
 * until End calls Finish. Waiting steps are released by a timer, the server's answer or a closed
 * dialog. A declined question or failed request skips to Last, so nothing is played or shown.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubPickup.eSubStep;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Gathers at a spot: the request, the tool's motion, the balloon, and a look at the bag's room.</summary>
    public class SubPickup : SubUseItemBase
    {
        public enum eSubStep
        {
            MakeSure_Init, MakeSure_Wait, API_Init, API_Wait, Start, First, Pick_Wait1, Pick_Init, Pick_Wait2, Pick_Wait3,
            Rare_Init, Rare_Wait, OverCheck_Init, OverCheck_Wait, DispAcheive_Init, DispAcheive_Wait, Last, End,
        }

        const int TutorialSpotNo = 2;
        const int HighestCommonRank = 2;

        Step m_eSubStep;
        InventoryInfo[]? m_clsItemArray;
        int m_iSpotNo;
        InventoryInfo? m_clsUseItem;
        /// <summary>
        /// True unless a capacity dialog is open, so a bag with room passes OverCheck_Wait without
        /// one.
        /// </summary>
        bool m_bEndCheckDialog = true;

        /// <summary>
        /// The cast throws for any other kind of gimmick, so this action must be started on a
        /// pickup only.
        /// </summary>
        Game_Item_PickUp_Base m_scrPickup => (Game_Item_PickUp_Base)m_scrGimmick;

        public override void Update()
        {
            base.Update();
            // A waiting step whose condition does not hold falls to the last arm, which keeps it
            // for the next Update.
            m_eSubStep = m_eSubStep switch
            {
                Step.MakeSure_Init => MakeSure(),
                Step.MakeSure_Wait when m_bDialogEnd => WasConfirmed ? Step.API_Init : Step.Last,
                Step.API_Init => SendPick(),
                Step.API_Wait when m_bAPIEnd => m_bAPIError ? Step.Last : Step.Start,
                Step.Start => StartCapture(),
                Step.First => First(),
                Step.Pick_Wait1 when HasWaited => Pickup_Wait1(),
                Step.Pick_Init when HasWaited => ShowItems(),
                Step.Pick_Wait2 when HasWaited => WaitThen(0.6f, Step.Pick_Wait3),
                Step.Pick_Wait3 when HasWaited => UseUpSpot(),
                Step.Rare_Init => Cheer(),
                Step.Rare_Wait when HasWaited => Step.OverCheck_Init,
                Step.OverCheck_Init => CheckCapacity(),
                Step.OverCheck_Wait when m_bEndCheckDialog && !Game_UI_Common.Inventory.IsActive => EndCapacityCheck(),
                Step.DispAcheive_Init => ShowAchievements(),
                Step.DispAcheive_Wait when QuestAcheiveManager.IsEnd() => ShowNotices(),
                Step.Last => Step.End,
                Step.End => End(),
                _ => m_eSubStep,
            };
        }

        Step MakeSure()
        {
            m_iSpotNo = m_scrPickup.GetItemSpotNo();
            // A spot number of 0 or less sends no request, so no item is spent and there is none
            // to ask about.
            m_clsUseItem = m_iSpotNo > 0 ? ActionHud.ChosenItem : null;
            return AskIfProtected(m_clsUseItem) ? Step.MakeSure_Wait : Step.API_Init;
        }

        Step SendPick()
        {
            // Without a spot the answer counts as already in, and API_Wait does not hang. It is
            // set before the request, so that an answer arriving at once is not overwritten.
            m_bAPIEnd = m_iSpotNo <= 0;
            if (!m_bAPIEnd)
                NetworkManager.SpotPick(m_iSpotNo, m_clsUseItem?.ID ?? 0, OnAPI_FieldPick);
            return Step.API_Wait;
        }

        void OnAPI_FieldPick(APISpotPickResponse answer)
        {
            // An answer turned down here leaves the items, the spots and the heal count as they
            // were.
            if (!TakeItemAnswer(answer))
                return;

            // Only items that came back are shown and make the spot fade.
            m_clsItemArray = answer.INV_ADD?.All.ToArray() is { Length: > 0 } items ? items : null;
            Game_Spawner_Manager.UpdatePK(answer.API?.SPT_UP);
            UpdateHealItemCount();
        }

        Step StartCapture()
        {
            m_scrPickup.LoadEffect();
            m_scrPickup.StartCaputure();
            return Step.First;
        }

        Step First()
        {
            PlayToolMotion(m_scrPickup.GetPickUpToolKind(), ActionHud.ChosenLook);
            m_scrPickup.SetCaptured_First();
            m_scrPlayer.SetRotationY(m_scrPickup.GetRootPosition());
            // The delay comes before the named step acts, because its arm in Update is guarded by
            // HasWaited.
            return WaitThen(0.3f, Step.Pick_Wait1);
        }

        /// <summary>
        /// The delay is looked up by the tool kind's number, so a new kind needs an entry in that
        /// table.
        /// </summary>
        Step Pickup_Wait1() => WaitThen(Game_Item_PickUp_Base.m_waitSec_PickUp_SE[(int)m_scrPickup.GetPickUpToolKind()], Step.Pick_Init);

        Step ShowItems()
        {
            // Without items the spot skips SetCaptured_PickUp, yet the waits still run and
            // SetCaptured_Last follows.
            if (m_clsItemArray != null)
            {
                ActionHud.ShowGotItems(m_clsItemArray);
                m_scrPickup.SetCaptured_PickUp();
            }
            return WaitThen(0.3f, Step.Pick_Wait2);
        }

        Step UseUpSpot()
        {
            m_scrPickup.SetCaptured_Last();
            // The cheer needs both the RareItemAnim setting and one rare item; a null array counts
            // as none.
            return State.RareItemAnim && m_clsItemArray?.Any(IsRare) == true ? Step.Rare_Init : Step.OverCheck_Init;

            // An item the table does not know is never rare; otherwise rank 2 is common and rank 3
            // is rare.
            static bool IsRare(InventoryInfo item) => MasterData.Item.Load(item.DF) != null && (int)GameUtil.GetQualityRank(item.QTY) > HighestCommonRank;
        }

        Step Cheer()
        {
            m_scrPlayer.SetAnimeTrigger_PickUp((int)ePickUpToolKind.RareItem, (int)ePickupToolLook.Normal);
            return WaitThen(1.5f, Step.Rare_Wait);
        }

        Step CheckCapacity()
        {
            // Missing counts are treated like a bag with room: no dialog opens and the flag stays
            // true.
            if (State.Inventory.INFO is { } counts && counts.IsCapacityOver())
            {
                RealtimeManager.Instance.SetPriorityUI(true);
                m_bEndCheckDialog = false;
                DialogCommon.CreateCapacityOverDialog(counts, OnEndCheckDialog);
            }
            return Step.OverCheck_Wait;
        }

        /// <summary>
        /// The button pressed is not looked at: either way the bag opens for dropping items. The
        /// flag alone would release OverCheck_Wait, but the step also waits until the inventory is
        /// no longer active. Priority is dropped for the dialog and taken again for the inventory,
        /// under its IsEnd.
        /// </summary>
        void OnEndCheckDialog(EButtonKind result)
        {
            m_bEndCheckDialog = true;
            RealtimeManager.Instance.SetPriorityUI(false);
            Game_UI_Common.Inventory.Init(State.Inventory, InventoryListManager.EInventoryEditKind.eDROP, false);
            RealtimeManager.Instance.SetPriorityUI(true, Game_UI_Common.Inventory.IsEnd);
            UpdateHealItemCount();
        }

        static Step EndCapacityCheck()
        {
            // Also runs when no dialog was opened, since both cases leave through OverCheck_Wait.
            RealtimeManager.Instance.SetPriorityUI(false, Game_UI_Common.Inventory.IsEnd);
            return Step.DispAcheive_Init;
        }

        static Step ShowAchievements()
        {
            State.DispAnyQuestAcheive();
            return Step.DispAcheive_Wait;
        }

        static Step ShowNotices()
        {
            State.DispAllNotice(false);
            return Step.Last;
        }

        Step End()
        {
            Finish();
            // Declined and failed gatherings end here as well, so spot 2 starts the tutorial after
            // those too, as long as the Main12_QuestClear flag is unset.
            if (m_iSpotNo == TutorialSpotNo && !Tutorials.GetFlag(eTutorial.Main12_QuestClear))
                Tutorials.ExecTutorial(eTutorial.Main03_Pickup002);
            return Step.End;
        }
    }
}
