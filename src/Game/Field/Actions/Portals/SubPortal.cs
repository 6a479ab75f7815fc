/*
 * Unlocks a travel point in two requests, first its info and then the stamp, and plays the show
 * only after both have succeeded. The tutorial follows the show, and the HUD is refreshed when it
 * has ended. A failed request jumps to Last, so success and failure leave by the same way and
 * Announce has to tell them apart.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubPortal.eSubStep;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Unlocks a travel point.</summary>
    public class SubPortal : SubPortalBase
    {
        public enum eSubStep
        {
            First, API_GateInfo_Init, API_GateInfo_Wait, NotEnoughMana, AlreadyUnlock, AskUnlock_Init, AskUnlock_Wait, API_GateStamp_Init,
            API_GateStamp_Wait, Check, UnlockPortal_Init, UnlockPortal_Wait, Tutorial_Init, Tutorial_Wait, Last, End,
        }

        Step m_eSubStep;

        /// <summary>
        /// Zero until the info answer has been accepted; the steps here do not compare it with what
        /// the player owns.
        /// </summary>
        public int m_iNeedMana { get; private set; }

        int PortalId => ((Game_Gimmick_Portal)m_scrGimmick).GetPortalId();

        public override void Update()
        {
            base.Update();
            // Check and UnlockPortal_Init each start a wait that the following step tests with
            // HasWaited, so the sound, the light and the tutorial come one after another. Last
            // also waits for an open dialog to close before anything is announced.
            m_eSubStep = m_eSubStep switch
            {
                Step.First => FaceGimmick(Step.API_GateInfo_Init),
                Step.API_GateInfo_Init => Request(() => NetworkManager.FieldGateInfo(PortalId, OnAPI_GateInfo), Step.API_GateInfo_Wait),
                Step.API_GateInfo_Wait when m_bAPIEnd => m_bAPIError ? Step.Last : Step.API_GateStamp_Init,
                Step.API_GateStamp_Init => Request(() => NetworkManager.GateStamp(PortalId, OnAPI_GateStamp), Step.API_GateStamp_Wait),
                Step.API_GateStamp_Wait when m_bAPIEnd => m_bAPIError ? Step.Last : Step.Check,
                Step.Check => Examine(Step.UnlockPortal_Init),
                Step.UnlockPortal_Init when HasWaited => LightUp(Step.UnlockPortal_Wait),
                Step.UnlockPortal_Wait when HasWaited => Step.Tutorial_Init,
                Step.Tutorial_Init => StartTutorial(),
                Step.Tutorial_Wait when Tutorials.IsEnd() => ShowGateButton(),
                Step.Last when HasWaited && m_bDialogEnd => Announce(),
                Step.End => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        void OnAPI_GateInfo(GateInfoResponse answer)
        {
            if (TakeAnswer(answer))
                m_iNeedMana = answer.API.UNM;
        }

        /// <summary>
        /// The answer carries nothing to keep; API_GateStamp_Wait sees the outcome in the shared
        /// API flags.
        /// </summary>
        void OnAPI_GateStamp(ResponseDataCommon answer) => TakeAnswer(answer);

        static Step StartTutorial()
        {
            Tutorials.ExecTutorial(eTutorial.First_Gate_001);
            return Step.Tutorial_Wait;
        }

        static Step ShowGateButton()
        {
            ActionHud.Use(hud => hud.UpdateUIActive());
            return Step.Last;
        }

        Step Announce()
        {
            // After a failed request nothing was unlocked, so the guide stays silent.
            if (!m_bAPIError)
                Game_UI_Common.Guide.Init("傳送點已經開放", eSoundID.system_011);
            return Step.End;
        }
    }
}
