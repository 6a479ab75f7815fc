/*
 * Handles a quest area the player has entered: it picks the quest, then either reports the arrival
 * or plays a scene. The area's object is hidden during the report or scene and shown again on the
 * way to Last, also after an error. Last shows the pending notices and End finishes the action.
 * Callbacks fill the fields that the wait steps poll.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubQuestArea.eSubStep_QuestArea;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Reports the arrival at a quest's place, or plays the quest's scene there.</summary>
    public class SubQuestArea : SubBase
    {
        public enum eSubStep_QuestArea
        {
            SelectQuest_Init, SelectQuest_Wait, LoadADV_Init, LoadADV_Wait, AreaArrival_Init, AreaArrival_Wait, Last, End,
        }

        Step m_eSubStep;
        EButtonKind m_eSelectResult;
        bool m_bEndSelect = true;
        MasterQuestInfo? m_clsMaster;

        /// <summary>
        /// A quest that was not found skips to Last. Place is reported to the server, and any other
        /// type gets a scene.
        /// </summary>
        Step StepForQuest =>
            m_clsMaster == null ? Step.Last : (EQuestType)m_clsMaster.TYPE == EQuestType.Place ? Step.AreaArrival_Init : Step.LoadADV_Init;

        public override void Update()
        {
            base.Update();
            // The area may be hidden when the error arrives, so it is shown first. The switch
            // below then runs Last within this same Update.
            if (TakeError())
                m_eSubStep = ShowArea(true, Step.Last);

            // In AreaArrival_Init the request is an argument of ShowArea and so is evaluated
            // first: it is sent before the area is hidden. AreaArrival_Wait needs both the answer
            // and the end of the achievement display.
            m_eSubStep = m_eSubStep switch
            {
                Step.SelectQuest_Init => SelectQuest(),
                Step.SelectQuest_Wait when m_bEndSelect => m_eSelectResult == EButtonKind.eDECIDE ? StepForQuest : Step.Last,
                Step.LoadADV_Init => PlayScene(),
                Step.LoadADV_Wait when ADV.ADVManager.IsEnd => ShowArea(true, Step.Last),
                Step.AreaArrival_Init => ShowArea(false, Request(ReportArrival, Step.AreaArrival_Wait)),
                Step.AreaArrival_Wait when m_bAPIEnd && QuestAcheiveManager.IsEnd() => ShowArea(true, Step.Last),
                Step.Last => ShowNotices(),
                Step.End => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        Step SelectQuest()
        {
            var quests = ((Game_Gimmick_QuestArea)m_scrGimmick).GetQuestDFList();
            var hud = Game_UI_MA_Manager.GetInst();
            // One quest needs no window. Several quests without a HUD cannot be offered, so
            // m_clsMaster becomes null and the action goes to Last.
            if (quests is not { Count: > 1 } || hud == null)
            {
                m_clsMaster = quests is [var only] ? MasterData.Quest.Find(only) : null;
                return StepForQuest;
            }

            m_bEndSelect = false;
            hud.m_questSelect.Init(quests, OnEndSelect);
            return Step.SelectQuest_Wait;
        }

        void OnEndSelect(EButtonKind result, int questDF) =>
            (m_eSelectResult, m_bEndSelect, m_clsMaster) = (result, true, MasterData.Quest.Find(questDF));

        Step PlayScene()
        {
            // With no script the area has not been hidden yet, so Last can follow directly.
            if (QuestTalkFiles.AtTarget(m_clsMaster) is not { } script)
                return Step.Last;

            ADV.ADVManager.Load(script);
            return ShowArea(false, Step.LoadADV_Wait);
        }

        void ReportArrival()
        {
            // Set before the request goes out, so it already holds when the answer arrives.
            QuestAcheiveManager.AutoDispPop(false);
            NetworkManager.QuestAchieve(m_clsMaster!.DF, OnAPIQuestAchieve, false, true);
        }

        void OnAPIQuestAchieve(ResponseDataCommon answer) => TakeAnswer(answer);

        Step ShowArea(bool shown, Step next)
        {
            // The gimmick may be gone by now; the step still advances.
            if (m_scrGimmick != null)
                m_scrGimmick.Owner.SetActive(shown);
            return next;
        }

        static Step ShowNotices()
        {
            State.DispAllNotice(false);
            return Step.End;
        }
    }
}
