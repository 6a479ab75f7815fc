/*
 * Plays the flinch at an explosion: the player turns to the gimmick, starts the surprise motion,
 * holds it for 1.25 seconds, then ends it and lets it settle. The guarded steps go on only when
 * the base's countdown is below zero, so each WaitThen sets how long the following step lasts.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubSurprise.eSubStep_Surprise;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Starts at an explosion.</summary>
    public class SubSurprise : SubBase
    {
        public enum eSubStep_Surprise { First, Rotation, Surprise, Surprise_Wait, Last, End }

        readonly float m_fWaitSec_Surprise1 = 1.25f;
        Step m_eSubStep;

        public override void Update()
        {
            base.Update();
            m_eSubStep = m_eSubStep switch
            {
                Step.First => Step.Rotation,
                Step.Rotation when HasWaited => FaceGimmick(Step.Surprise),
                Step.Surprise when HasWaited => Flinch(),
                Step.Surprise_Wait when HasWaited => Step.Last,
                Step.Last => Settle(Step.End),
                Step.End when HasWaited => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        Step Flinch()
        {
            m_scrPlayer.SetAnimeTrigger(CharaMotion.eMotionKind.Surprise);
            return WaitThen(m_fWaitSec_Surprise1, Step.Surprise_Wait);
        }
    }
}
