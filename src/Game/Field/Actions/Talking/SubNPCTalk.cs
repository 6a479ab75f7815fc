/*
 * Plays a plain conversation by running the steps of SubNPCTalkBase in a fixed order: walk up,
 * turn, talk, turn back, part. Each Update runs one arm, and a wait whose condition is still false
 * falls to the last arm and stays where it is. No quest is chosen and no request is sent here.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubNPCTalk.eSubStep_NPCTalk;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Talks to a person who has no quest.</summary>
    public class SubNPCTalk : SubNPCTalkBase
    {
        public enum eSubStep_NPCTalk
        {
            First, Approach, Rotation_Init, Rotation_Wait, Adventure_Init, Adventure_Wait, Return_Init, Return_Wait, Last, End,
        }

        Step m_eSubStep;

        /// <summary>
        /// A quest's target person can also be met without a quest; it is then asked with true and
        /// 0, where SubNPCQuestTarget passes false and the quest's ID.
        /// </summary>
        string TalkFile => m_scrGimmick switch
        {
            Game_Gimmick_NPCTalk person => person.GetTalkFile(),
            Game_Gimmick_NPCQuestTarget standIn => standIn.GetTalkFile(true, 0),
            _ => "",
        };

        public override void Update()
        {
            base.Update();
            m_eSubStep = m_eSubStep switch
            {
                Step.First => WalkUp(Step.Approach),
                Step.Approach when Approach(Partner) => Step.Rotation_Init,
                Step.Rotation_Init => FaceEachOther(Step.Rotation_Wait),
                Step.Rotation_Wait when Rotation_Wait(Partner) => Step.Adventure_Init,
                Step.Adventure_Init => Say(TalkFile, Step.Adventure_Wait),
                Step.Adventure_Wait when IsTalkEnd() => Step.Return_Init,
                Step.Return_Init => TurnBack(Step.Return_Wait),
                Step.Return_Wait when Return_Wait(Partner) => Step.Last,
                Step.Last => Part(Step.End),
                Step.End => Finished(Step.End),
                _ => m_eSubStep,
            };
        }
    }
}
