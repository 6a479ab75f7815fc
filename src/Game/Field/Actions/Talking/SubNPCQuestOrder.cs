/*
 * Leads a talk with a quest giver from the request for the quest to its window. The request goes
 * out first and the player walks up meanwhile; Rotation_Init waits for the answer, and an error
 * turns the player back. After the talk the window opens if the quest's state allows it, and once
 * it is closed that state decides between another talk and turning back. Until HasQuests is true,
 * no request is sent and no window opens.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubNPCQuestOrder.eSubStep_NPCQuestion;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Talks to a quest's giver, and opens the quest's window.</summary>
    public class SubNPCQuestOrder : SubNPCTalkBase
    {
        public enum eSubStep_NPCQuestion
        {
            NetWork, First, Approach, Rotation_Init, Rotation_Wait, Adventure_Init, Adventure_Wait, Order, OrderWait,
            Tutorial_Init, Tutorial_Wait, Return_Init, Return_Wait, Last, End,
        }

        Step m_eSubStep;
        QuestDetail? m_clsDetail;
        QuestWindow? m_clsQuestWindow;

        Game_Gimmick_NPCQuestion m_scrNPC => (Game_Gimmick_NPCQuestion)m_scrGimmick;

        static bool HasQuests => Tutorials.GetFlag(eTutorial.Main04_Battle011);

        public override void Update()
        {
            base.Update();
            m_eSubStep = m_eSubStep switch
            {
                Step.NetWork => AskForQuest(),
                Step.First => WalkUp(Step.Approach),
                Step.Approach when Approach(Partner) => Step.Rotation_Init,
                Step.Rotation_Init when m_bAPIEnd => m_bAPIError ? Step.Return_Init : FaceEachOther(Step.Rotation_Wait),
                Step.Rotation_Wait when Rotation_Wait(Partner) =>
                    IsDue(eTutorial.Main03_Pickup003, after: eTutorial.Main03_Pickup002) ? Step.Tutorial_Init : Step.Adventure_Init,
                Step.Adventure_Init => Say(m_scrNPC.GetTalkFile(m_clsDetail), Step.Adventure_Wait),
                Step.Adventure_Wait when IsTalkEnd() => HasQuests ? Step.Order : Step.Return_Init,
                Step.Order => OpenQuest(),
                Step.OrderWait when m_clsQuestWindow == null => AfterWindow(),
                Step.Tutorial_Init => Tutorials.ExecTutorial(eTutorial.Main03_Pickup003) ? Step.Tutorial_Wait : Step.Return_Init,
                Step.Tutorial_Wait when Tutorials.IsEnd() => Step.Return_Init,
                Step.Return_Init => TurnBack(Step.Return_Wait),
                Step.Return_Wait when Return_Wait(Partner) => Step.Last,
                Step.Last => Part(Step.End),
                Step.End => End(),
                _ => m_eSubStep,
            };
        }

        public override void Finish()
        {
            base.Finish();
            m_clsDetail = null;
        }

        /// <summary>
        /// Due means that the tutorial before it is done and this one is not.
        /// </summary>
        static bool IsDue(eTutorial tutorial, eTutorial after) => Tutorials.GetFlag(after) && !Tutorials.GetFlag(tutorial);

        Step AskForQuest()
        {
            // With no request to wait for, the end flag is set at once; otherwise Rotation_Init
            // would never pass.
            m_bAPIEnd = !HasQuests;
            if (HasQuests)
                NetworkManager.QuestShow(m_scrNPC.GetQuestID(), OnAPIShow, true, true);
            return Step.First;
        }

        void OnAPIShow(QuestShowResponse answer)
        {
            if (TakeAnswer(answer))
                m_clsDetail = answer.API.QST;
        }

        Step OpenQuest()
        {
            // Missing detail becomes a null state, which matches neither value, so the player
            // turns back here too.
            if ((EQuestSTT?)m_clsDetail?.STT is not (EQuestSTT.Orderable or EQuestSTT.Ordering))
                return Step.Return_Init;

            // Nothing in this class clears the field; OrderWait takes its comparing equal to null
            // as the sign that the window is gone.
            m_clsQuestWindow = QuestWindow.Create(Game_UI_Common.Instance.m_trCancelEnableRoot);
            m_clsQuestWindow.Init(m_clsDetail!);
            return Step.OrderWait;
        }

        // The window takes a quest in the field without the board's refresh; the people and places that the quest now sends the player
        // to are marked here, or they would wait for the next entry into the area.
        Step AfterWindow()
        {
            if (Game_Spawner_Manager.GetInst() is var spawner && spawner != null)
                spawner.UpdateLatestQuest();
            // From Acheive on, the two face each other again and the talk file is chosen anew from
            // the detail; OpenQuest then turns back unless the quest is Orderable or Ordering.
            return m_clsDetail!.STT < (int)EQuestSTT.Acheive ? Step.Return_Init : Step.Rotation_Init;
        }

        Step End()
        {
            // The action is closed before the tutorial starts. Tutorials does not go through the
            // player, so it still works after Finish has dropped the references.
            Finish();
            if (IsDue(eTutorial.Main04_Battle001, after: eTutorial.Main03_Pickup003))
                Tutorials.ExecTutorial(eTutorial.Main04_Battle001);
            return Step.End;
        }
    }
}
