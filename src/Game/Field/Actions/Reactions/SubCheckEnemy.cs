/*
 * Plays a gathering that exposes an enemy. The player turns to the gimmick and works on it with
 * the tool it names; after that tool's delay CheckEnd is called on the gimmick, and the action
 * ends once the idle wait is over and the dialog-end flag is set.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubCheckEnemy.eSubStep_Check;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Gathers at what turns out to be an enemy.</summary>
    public class SubCheckEnemy : SubBase
    {
        public enum eSubStep_Check { First, Check, AppearEnemy, Last, End }

        Step m_eSubStep;

        Game_Gimmick_CheckEnemy Disguise => (Game_Gimmick_CheckEnemy)m_scrGimmick;

        public override void Update()
        {
            base.Update();
            m_eSubStep = m_eSubStep switch
            {
                Step.First => FaceGimmick(Step.Check),
                Step.Check => Work(),
                Step.AppearEnemy when HasWaited => Unmask(),
                Step.Last when HasWaited && m_bDialogEnd => Step.End,
                Step.End => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        Step Work()
        {
            var tool = Disguise.GetPickUpToolKind();
            PlayToolMotion(tool, ePickupToolLook.Normal);
            Disguise.Check();
            // The delay is indexed by the tool's number, so the table must cover the tools that a
            // gimmick can return.
            return WaitThen(Game_Item_PickUp_Base.m_waitSec_PickUp_SE[(int)tool], Step.AppearEnemy);
        }

        Step Unmask()
        {
            Disguise.CheckEnd();
            return WaitThen(m_fWaitSec_ToIdle, Step.Last);
        }
    }
}
