/*
 * Leads the talk with the ferryman and closes the action after the ride. Update handles the
 * conversation and passes the other steps to Ride, which returns control at Last. An accepted
 * offer goes through the bag check to FadeOut1_Init, where the ride begins; a refusal, a talk
 * error or an overfull bag goes through Return_Init. Because the step, direction and area id are
 * static, a new instance resumes at the stored step.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubBoatMan.eSubStep;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Talks to the ferryman and rides his boat; its state is static because the ride outlasts the area and the player.</summary>
    public partial class SubBoatMan : SubNPCTalkBase
    {
        public enum eSubStep
        {
            First, Approach, Rotation_Init, Rotation_Wait, Talk_Init, Talk_Wait, Inventory_Init, Inventory_Wait, Return_Init, Return,
            FadeOut1_Init, FadeOut1_Wait, Prepare1, FadeIn1_Init, FadeIn1_Wait, Move1, AreaChange_Wait, Move_AreaChange_Init,
            AreaChangeFade_Wait, Move_AreaChange_Wait, Move2, FadeOut2_Init, FadeOut2_Wait, Prepare2, FadeIn2_Init, FadeIn2_Wait, Last, End,
        }

        const float HailingDistance = 1.5f;
        const int RideChoice = 1;

        static Vector3 s_v3Forward;
        static Step s_eSubStep;
        static int s_iPrevAreaId;

        /// <summary>
        /// Looked up on each use, since the instance differs between areas and can be null during a
        /// change; the mark only silences the compiler, so steps that run then must test for null.
        /// </summary>
        static Game_Gimmick_BoatMan m_scrBoat => Game_Gimmick_BoatMan.s_Instance!;

        protected override Game_Chara_MA_NPC Partner => m_scrBoat.GetNPC();

        /// <summary>
        /// A ride dropped midway needs this call, or the next talk would resume at the stored step.
        /// </summary>
        public static void ResetStatus() => (s_v3Forward, s_eSubStep, s_iPrevAreaId) = (Vector3.Zero, Step.First, 0);

        public override void Update()
        {
            base.Update();
            s_eSubStep = s_eSubStep switch
            {
                Step.First => Hail(),
                Step.Approach when Approach(Partner) => Step.Rotation_Init,
                Step.Rotation_Init => FaceEachOther(Step.Rotation_Wait),
                Step.Rotation_Wait when Rotation_Wait(Partner) => ActionHud.IsGateMapOpen ? Step.Return_Init : Step.Talk_Init,
                Step.Talk_Init => AskForRide(),
                Step.Talk_Wait when IsTalkEnd() => TakeChoice(),
                Step.Inventory_Init => CheckBag(),
                Step.Inventory_Wait when m_bDialogEnd => Step.Return_Init,
                Step.Return_Init => Decline(),
                Step.Return when Return_Wait(Partner) => Part(Step.Last),
                Step.Last => WaitThen(m_fWaitSec_ToIdle, Step.End),
                Step.End when m_fWaitSec_Now <= 0 => End(),
                _ => Ride(),
            };
        }

        Step Hail()
        {
            ActionHud.Hide();
            m_scrPlayer.ApproachTarget(Partner.Owner.Position, HailingDistance);
            if (m_scrBoat.GetState() == Game_Gimmick_BoatMan.eState.None)
                return Step.End;

            FixCameraOn(Partner.Owner);
            // Kept for the whole ride, because after the area change the boat is another one and
            // must point the same way.
            s_v3Forward = m_scrBoat.GetOrgForward();
            return Step.Approach;
        }

        Step AskForRide()
        {
            if (ActionHud.IsShown)
            {
                ActionHud.Hide();
                m_scrBoat.SetActiveArrow(false);
            }

            var isMeadowSide = Game_MA_GateManager.s_iLatestAreaId == 1;
            // Area 1 with a waiting boat plays Boat01_01, any other area with a resting boat
            // Boat02_02. In other states nothing is said and the player turns back.
            return m_scrBoat.GetState() switch
            {
                Game_Gimmick_BoatMan.eState.Wait => Say(isMeadowSide ? "Boat01_01" : "Boat02_01", Step.Talk_Wait),
                Game_Gimmick_BoatMan.eState.Rest => Say(isMeadowSide ? "Boat01_02" : "Boat02_02", Step.Talk_Wait),
                _ => Step.Return_Init,
            };
        }

        Step TakeChoice()
        {
            // A failed talk counts as a refusal, whatever selection is stored.
            if (ADV.ADVManager.IsError || ADV.ADVManager.Instance.LastSelectionID != RideChoice)
                return Step.Return_Init;

            Partner.SetAnimeTrigger_Adventure(0, 0);
            return Step.Inventory_Init;
        }

        Step CheckBag()
        {
            // Missing bag data does not stop the ride. With 50 places, 50 items may board and 51
            // may not.
            if (State.Inventory.INFO?.RCK is not { } bag || bag.CNT <= bag.SZ)
                return Step.FadeOut1_Init;

            CreateDialog("背包內的物品已超過上限。\n只能前往皇家學園。");
            return Step.Inventory_Wait;
        }

        Step Decline()
        {
            if (m_scrBoat.GetState() != Game_Gimmick_BoatMan.eState.Rest)
                m_scrBoat.SetActiveArrow(true);
            return TurnBack(Step.Return);
        }

        Step End()
        {
            Finish();
            State.DispAnyQuestAcheive();
            // The step is static, so it must return to First here; left at End, it would close the
            // next talk at once.
            return Step.First;
        }
    }
}
