/*
 * Returns the player to land behind a black screen: an ADV script if the gimmick names one, a
 * fade-out, the warp and a fade-in. The agent is off from the first step until the warp is done.
 * The waits poll ADVManager and LoadingManager, while Return_Wait merely lets one update pass
 * between the warp and the fade-in.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubTide.eSubStep;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Brings a player whom the tide has caught back to dry land.</summary>
    public class SubTide : SubBase
    {
        public enum eSubStep
        {
            First, ADV_Init, ADV_Wait, FadeOut_Init, FadeOut_Wait, Return_Init, Return_Wait, FadeIn_Init, FadeIn_Wait, Last, End,
        }

        Step m_eSubStep;

        Game_Gimmick_Tide Tide => (Game_Gimmick_Tide)m_scrGimmick;

        public override void Update()
        {
            base.Update();
            m_eSubStep = m_eSubStep switch
            {
                Step.First => Float(),
                Step.ADV_Init => Exclaim(),
                Step.ADV_Wait when ADV.ADVManager.IsEnd => Step.FadeOut_Init,
                Step.FadeOut_Init => FadeOut(Step.FadeOut_Wait),
                Step.FadeOut_Wait when LoadingManager.IsBlackOut => Step.Return_Init,
                Step.Return_Init => Return(),
                Step.Return_Wait => Step.FadeIn_Init,
                Step.FadeIn_Init => FadeIn(Step.FadeIn_Wait),
                Step.FadeIn_Wait when LoadingManager.IsEnd => Step.Last,
                Step.Last when HasWaited => Step.End,
                Step.End => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        Step Float()
        {
            m_scrPlayer.SetEnableAgent(false);
            return Step.ADV_Init;
        }

        Step Exclaim()
        {
            // Without a file name nothing is loaded, and ADV_Wait relies on IsEnd alone.
            if (Tide.GetADVFileName() is { Length: > 0 } script)
                ADV.ADVManager.Load(script);
            return Step.ADV_Wait;
        }

        Step Return()
        {
            // The warp comes before the agent is enabled, so that the agent starts from the new
            // position.
            m_scrPlayer.SetWarp_Pos(Tide.GetReturnPos());
            m_scrPlayer.SetEnableAgent(true);
            return Step.Return_Wait;
        }
    }
}
