/*
 * Drives the player's visit to a quest's target person as a chain of steps, one switch arm per
 * Update. After the approach a quest is chosen, its scene is played or skipped, and the quest type
 * decides between reporting the talk and handing over items. Both of these then join the field
 * refresh that starts at DispAcheive_Init, while errors, refusals and cancelled choices go to
 * Return_Init. Windows, dialogs and network answers report through callbacks that set fields, and
 * the wait steps poll those fields. m_clsMaster holds the chosen quest and must be set before any
 * step from Adventure_Init to QuestDelivery_Init runs.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubNPCQuestTarget.eSubStep_NPCQuestTarget;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Talks or delivers to the person to whom a quest sends the player, and then brings the field up to date.</summary>
    public partial class SubNPCQuestTarget : SubNPCTalkBase
    {
        public enum eSubStep_NPCQuestTarget
        {
            /// <summary>
            /// First has the value 0, the default of m_eSubStep, so a new action starts there;
            /// another name put before it would change the starting step.
            /// </summary>
            First, Approach, Rotation_Init, Rotation_Wait, SelectQuest_Init, SelectQuest_Wait, Adventure_Init, Adventure_Wait,
            Shortfall_Wait, Network_Init, Network_Wait, QuestShow_Init, QuestShow_Wait, Delivery_Init, Delivery_Wait, QuestDelivery_Init, QuestDelivery_Wait,
            DispAcheive_Init, DispAcheive_Wait, QuestSummary_Init, QuestSummary_Wait, FieldReload_Init, FieldReload_Wait, FadeO_Init,
            FadeO_Wait, UpdateSpawner, UpdateQuestObject_Init, UpdateQuestObject_Wait, FadeI_Init, FadeI_Wait, Return_Init, Return_Wait,
            Last, End,
        }

        Step m_eSubStep;
        MasterQuestInfo? m_clsMaster;
        EButtonKind m_eSelectResult;
        bool m_bEndSelect = true;
        QuestSelectWindow? m_scrQuestSelect;
        InventoryList? m_clsDeliInv;
        QuestDeliveryManager? m_scrDelivery;
        bool m_bEndDelivery = true;
        /// <summary>
        /// Null means that nothing is to be delivered, and Delivery_Wait then leads to NotYet
        /// instead of a request.
        /// </summary>
        long[]? m_lItemIdList;
        string m_sScene = "";
        bool m_bShortfallRead;

        Game_Gimmick_NPCQuestTarget m_scrNPC => (Game_Gimmick_NPCQuestTarget)m_scrGimmick;

        int QuestId => m_clsMaster!.DF;

        public override void Update()
        {
            base.Update();
            // This comes before the switch so that an error overrides whatever step was waiting.
            // Return_Init still holds until m_bDialogEnd is true, so the person does not turn back
            // while a dialog is open.
            if (TakeError())
                m_eSubStep = Step.Return_Init;

            // In Adventure_Wait the order of the guard matters: IsTalkEnd can open an error
            // dialog, so it is asked after m_bDialogEnd, and a true result leaves the step at
            // once, which keeps the dialog from being opened again. Steps without a matching arm,
            // including unfinished waits, go to RefreshField, which keeps those it does not know.
            m_eSubStep = m_eSubStep switch
            {
                Step.First => WalkUp(Step.Approach),
                Step.Approach when Approach(Partner) => Step.Rotation_Init,
                Step.Rotation_Init => FaceEachOther(Step.Rotation_Wait),
                Step.Rotation_Wait when Rotation_Wait(Partner) => Step.SelectQuest_Init,
                Step.SelectQuest_Init => SelectQuest(),
                Step.SelectQuest_Wait when m_bEndSelect =>
                    m_eSelectResult == EButtonKind.eDECIDE && m_clsMaster != null ? Step.Adventure_Init : Step.Return_Init,
                Step.Adventure_Init => TalkAboutQuest(),
                Step.Adventure_Wait when m_bDialogEnd && IsTalkEnd() => ADV.ADVManager.IsError ? Step.Return_Init : Heard(),
                Step.Shortfall_Wait when m_bShortfallRead => Step.Return_Init,
                Step.Network_Init => Request(() => NetworkManager.QuestTalk(QuestId, OnAPITalk, false, false), Step.Network_Wait),
                Step.Network_Wait or Step.QuestDelivery_Wait when m_bAPIEnd => Step.DispAcheive_Init,
                Step.QuestShow_Init => Request(() => NetworkManager.QuestShow(QuestId, OnAPIQuestShow, true, true), Step.QuestShow_Wait),
                Step.QuestShow_Wait when m_bAPIEnd => Step.Delivery_Init,
                Step.Delivery_Init => ChooseItems(),
                Step.Delivery_Wait when m_bEndDelivery => m_lItemIdList != null ? Step.QuestDelivery_Init : NotYet(),
                Step.QuestDelivery_Init =>
                    Request(() => NetworkManager.QuestDeliver(QuestId, m_lItemIdList!, 1, OnAPIDelivery, false, false), Step.QuestDelivery_Wait),
                Step.Return_Init when m_bDialogEnd => TurnBack(Step.Return_Wait),
                Step.Return_Wait when Return_Wait(Partner) => Step.Last,
                Step.Last => Part(Step.End),
                Step.End => Finished(Step.End),
                _ => RefreshField(),
            };
        }

        public override void Finish()
        {
            // The base brings the action HUD back before the notices are shown.
            base.Finish();
            State.DispAllNotice(false);
        }

        Step SelectQuest()
        {
            var quests = m_scrNPC.GetQuestDFList();
            // A null list, an empty one and a single quest need no window. One quest is looked up
            // directly, while null or empty leaves m_clsMaster null and ends the visit.
            if (quests is not { Count: > 1 })
            {
                m_clsMaster = quests is [var only] ? MasterData.Quest.Find(only) : null;
                return m_clsMaster != null ? Step.Adventure_Init : Step.Return_Init;
            }

            // Cleared before Init receives the callback, because OnEndSelect sets it to true and a
            // later reset would leave SelectQuest_Wait waiting forever.
            m_bEndSelect = false;
            m_scrQuestSelect = QuestSelectWindow.Create(Game_UI_Common.Instance.m_trCancelEnableRoot);
            m_scrQuestSelect.Init(quests, OnEndSelect);
            return Step.SelectQuest_Wait;
        }

        /// <summary>
        /// The quest is looked up whatever the button was; SelectQuest_Wait uses it only for
        /// eDECIDE and when the lookup found something.
        /// </summary>
        void OnEndSelect(EButtonKind result, int questDF)
        {
            (m_eSelectResult, m_bEndSelect, m_clsMaster) = (result, true, MasterData.Quest.Find(questDF));
            if (m_scrQuestSelect != null)
                m_scrQuestSelect.Owner.Destroy();
        }

        Step TalkAboutQuest()
        {
            // Kept in a field because Heard needs the same name after the scene has ended. A
            // missing name becomes an empty string, which skips the scene below.
            m_sScene = m_scrNPC.GetTalkFile(false, QuestId) ?? "";
            // A shortfall is told before the scene is considered, so the scene is neither played
            // nor marked as heard, and the visit ends once the message has been read.
            if (QuestHandIn.Shortfall(m_clsMaster) is { } shortfall)
            {
                m_bShortfallRead = false;
                QuestHandIn.Tell(shortfall, () => m_bShortfallRead = true);
                return Step.Shortfall_Wait;
            }

            // The item choice opens in the field's HUD, which a scene's end would have brought back.
            if (QuestHandIn.Heard(m_clsMaster, m_sScene))
            {
                FieldHud.Show();
                return AfterTalk();
            }
            if (m_sScene.Length > 0)
                return Say(m_sScene, Step.Adventure_Wait);

            Log.Info("ADVが設定されていません。");
            return AfterTalk();
        }

        /// <summary>
        /// Reached after a scene ended without an error, so a scene that failed to load is not
        /// marked and can be played at the next visit.
        /// </summary>
        Step Heard()
        {
            QuestHandIn.MarkHeard(m_clsMaster, m_sScene);
            return AfterTalk();
        }

        /// <summary>
        /// Talk reports at once. TalkItem and TalkDelivery first fetch the inventory with
        /// QuestShow, which ChooseItems needs. Other types end the visit after the scene.
        /// </summary>
        Step AfterTalk() => (EQuestType)m_clsMaster!.TYPE switch
        {
            EQuestType.Talk => Step.Network_Init,
            EQuestType.TalkItem or EQuestType.TalkDelivery => Step.QuestShow_Init,
            _ => Step.Return_Init,
        };

        Step ChooseItems()
        {
            var hud = Game_UI_MA_Manager.GetInst();
            // The first entry of DLV is the one asked for; with no HUD, a null list or an empty
            // one, the visit ends without a delivery.
            if (hud == null || m_clsMaster!.DLV?.FirstOrDefault() is not { } wanted)
                return Step.Return_Init;

            m_bEndDelivery = false;
            m_scrDelivery = hud.m_sDeliveryPrefab.GetObject<QuestDeliveryManager>();
            m_scrDelivery.Owner.SetActive(true);
            // If QuestShow gave no inventory, the window opens with an empty list rather than
            // null.
            m_scrDelivery.Init(wanted.DF, m_clsDeliInv?.RCK ?? [], wanted.BDR, wanted.BDR, OnSelectDeliveryItem, false);
            return Step.Delivery_Wait;
        }

        void OnSelectDeliveryItem(bool execute, List<InventoryInfo>? chosen, bool tenTimes)
        {
            m_bEndDelivery = true;
            // Declining gives null, as does a missing choice; otherwise the chosen items are
            // reduced to their IDs for the request.
            m_lItemIdList = execute ? chosen?.Select(item => item.ID).ToArray() : null;
            if (m_scrDelivery != null)
                m_scrDelivery.Owner.Destroy();
        }

        Step NotYet()
        {
            QuestHandIn.SayNotYet(m_clsMaster);
            return Step.Return_Init;
        }

        void OnAPITalk(QuestTalkResponse answer) => TakeAnswer(answer);

        /// <summary>
        /// A false TakeAnswer clears the inventory, so the stock of an earlier answer is not
        /// offered.
        /// </summary>
        void OnAPIQuestShow(QuestShowResponse answer) => m_clsDeliInv = TakeAnswer(answer) ? answer.INV : null;

        void OnAPIDelivery(ResponseDataCommon answer) => TakeAnswer(answer);
    }
}
