/*
 * Carries out the crossing, from the fade-out at boarding to the fade-in on land. The player's
 * agent stays off meanwhile, and the position is copied from the boat on each update. When the
 * area changes midway, the steps wait for the new area's start-up, place the boat found there
 * under the player and row on.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubBoatMan.eSubStep;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    public partial class SubBoatMan
    {
        static Game_Manager.eMainStep FieldStep => Game_Manager.GetInst()!.GetNowMainStep();

        /// <summary>
        /// Waiting steps of the conversation also arrive here while their guard in Update is false;
        /// the last arm hands them back unchanged.
        /// </summary>
        Step Ride() => s_eSubStep switch
        {
            Step.FadeOut1_Init => Board(),
            Step.FadeOut1_Wait when LoadingManager.IsBlackOut => Step.Prepare1,
            Step.Prepare1 => TakePlaces(),
            Step.FadeIn1_Init => FadeIn(Step.FadeIn1_Wait),
            Step.FadeIn1_Wait when LoadingManager.IsEnd => StartRowing(Step.Move1),
            Step.Move1 => StayAboard(Game_MA_GateManager.s_iLatestAreaId != s_iPrevAreaId ? Step.AreaChange_Wait : Step.Move1),
            Step.AreaChange_Wait => AwaitNewArea(),
            Step.Move_AreaChange_Init => FetchNewBoat(),
            Step.AreaChangeFade_Wait when FieldStep > Game_Manager.eMainStep.AreaTitle_FadeO_Wait => KeepHudHidden(),
            Step.Move_AreaChange_Wait when FieldStep >= Game_Manager.eMainStep.ControlWait_Init => StartRowing(Step.Move2),
            Step.Move2 => StayAboard(HasLanded ? Step.FadeOut2_Init : Step.Move2),
            Step.FadeOut2_Init => FadeOut(Step.FadeOut2_Wait),
            Step.FadeOut2_Wait when LoadingManager.IsBlackOut => Step.Prepare2,
            Step.Prepare2 => GetOff(),
            Step.FadeIn2_Init => FadeIn(Step.FadeIn2_Wait),
            Step.FadeIn2_Wait when LoadingManager.IsEnd => StandOnLand(),
            _ => s_eSubStep,
        };

        // A boat that has not cast off yet also counts as being at a goal.
        static bool HasLanded => m_scrBoat.IsApproach() && m_scrBoat.GetState() != Game_Gimmick_BoatMan.eState.Wait;

        static Step Board()
        {
            SetOnBoat(true);
            return FadeOut(Step.FadeOut1_Wait);
        }

        Step TakePlaces()
        {
            ReleaseCamera();
            // Move1 detects the area change by comparing with this id, so it must be stored before
            // the rowing starts.
            s_iPrevAreaId = Game_MA_GateManager.s_iLatestAreaId;
            m_scrBoat.SetBoatRot(s_v3Forward);
            // The boat sets the position from here on, so the agent is switched off first;
            // StandOnLand gives it back.
            m_scrPlayer.SetEnableAgent(false);
            PlayerPosition = m_scrBoat.GetPlayerPos(true);
            return FaceTheWay(Step.FadeIn1_Init);
        }

        Step FaceTheWay(Step next)
        {
            m_scrBoat.SetForward(s_v3Forward);
            // SetRotationY takes a point to look at, hence the position plus the direction.
            m_scrPlayer.SetRotationY(PlayerPosition + s_v3Forward);
            m_scrBoat.SetNPCPos(s_v3Forward);
            return next;
        }

        static Step StartRowing(Step next)
        {
            m_scrBoat.SetRow();
            return next;
        }

        Step StayAboard(Step next)
        {
            // No boat may exist while the areas are exchanged; the player then keeps the last
            // position.
            if (m_scrBoat != null)
                PlayerPosition = m_scrBoat.GetPlayerPos(true);
            return next;
        }

        Step AwaitNewArea()
        {
            // Main steps are compared by their order. Past ControlWait_Init the restart of the
            // field has not begun, so the player still follows the boat.
            if (FieldStep > Game_Manager.eMainStep.ControlWait_Init)
                return StayAboard(Step.AreaChange_Wait);

            // This repeats on each update of the start-up, because the player of the new area may
            // be another object with its agent on.
            m_scrPlayer.SetEnableAgent(false);
            if (FieldStep > Game_Manager.eMainStep.FadeI_Wait || m_scrBoat == null)
                return Step.AreaChange_Wait;

            m_scrBoat.SetBoatRot(s_v3Forward);
            SetOnBoat(true);
            m_scrBoat.SetActiveArrow(false);
            return Step.Move_AreaChange_Init;
        }

        Step FetchNewBoat()
        {
            // At boarding the player was moved to the boat; here the boat is moved to the player,
            // so the crossing goes on from where the player now is.
            m_scrBoat.SetPos(PlayerPosition);
            m_scrBoat.m_bAreaChange = true;
            return FaceTheWay(Step.AreaChangeFade_Wait);
        }

        static Step KeepHudHidden()
        {
            ActionHud.Hide();
            return Step.Move_AreaChange_Wait;
        }

        Step GetOff()
        {
            // The boat moves first, because the player's place ashore is read from it. The screen
            // is black meanwhile, so the jump is not seen.
            m_scrBoat.SetPos_Org();
            PlayerPosition = m_scrBoat.GetPlayerPos(false);
            m_scrPlayer.SetRotationY(PlayerPosition + s_v3Forward);
            m_scrBoat.SetNPCPos_Org();
            return Step.FadeIn2_Init;
        }

        Step StandOnLand()
        {
            SetOnBoat(false);
            m_scrPlayer.SetAgent(true);
            return Step.Last;
        }
    }
}
