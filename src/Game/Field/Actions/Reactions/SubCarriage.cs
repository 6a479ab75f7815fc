/*
 * Plays the fall after a carriage hits the player: the first update starts motion and sound and
 * turns the player to the gimmick, then the steps hold for 1.25 seconds, end the motion, let it
 * settle and finish. The waits share the base's single countdown, which is lowered before the
 * switch reads it.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubCarriage.eSubStep_Carriage;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Is knocked over by a carriage.</summary>
    public class SubCarriage : SubBase
    {
        public enum eSubStep_Carriage { Rotation, Surprise, Surprise_Wait, Last, End }

        readonly float m_fWaitSec_Surprise1 = 1.25f;
        Step m_eSubStep;

        public override void Update()
        {
            base.Update();
            m_eSubStep = m_eSubStep switch
            {
                Step.Rotation => Tumble(),
                Step.Surprise => WaitThen(m_fWaitSec_Surprise1, Step.Surprise_Wait),
                Step.Surprise_Wait when HasWaited => Step.Last,
                Step.Last => Settle(Step.End),
                Step.End when m_fWaitSec_Now <= 0 => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        Step Tumble()
        {
            m_scrPlayer.SetAnimeTrigger(CharaMotion.eMotionKind.Carriage);
            PlaySound(eSoundID.menu_029);
            return FaceGimmick(Step.Surprise);
        }
    }
}
