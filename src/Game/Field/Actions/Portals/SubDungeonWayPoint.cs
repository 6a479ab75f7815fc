/*
 * Chooses between three uses of a way point: the way back to an extra quest's gate, the way out
 * through an unlocked point, or the unlocking of a locked one. Unlocking asks the server for the
 * floor's state, stamps it, and then plays the show from the base class. An error in either
 * request goes straight to Last. Having unlocked a point, the action ends without offering the way
 * out.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubDungeonWayPoint.eSubStep;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Unlocks a floor's way point, or leaves the dungeon through one that is unlocked.</summary>
    public class SubDungeonWayPoint : SubPortalBase
    {
        public enum eSubStep
        {
            First, InfoAPI_Init, InfoAPI_Wait, UnlockAPI_Init, UnlockAPI_Wait, Check, Unlock_Init, Unlock_Wait,
            Exit_Init, Exit_Wait, EX_Exit_Init, EX_Exit_Wait, Last, End,
        }

        Step m_eSubStep;

        /// <summary>
        /// Zero until a successful floor answer has filled it.
        /// </summary>
        public int m_iNeedEther { get; private set; }

        bool IsUnlocked => ((Game_Gimmick_Portal)m_scrGimmick).IsUnlock();

        public override void Update()
        {
            base.Update();
            // In First the extra dungeon is tested before the lock, so there the lock plays no
            // part. InfoAPI_Wait tests the lock anew, because the answer may have marked this
            // floor as unlocked; the stamp is then skipped.
            m_eSubStep = m_eSubStep switch
            {
                Step.First => FaceGimmick(CheckExtraDungeon() ? Step.EX_Exit_Init : IsUnlocked ? Step.Exit_Init : Step.InfoAPI_Init),
                Step.InfoAPI_Init => Request(() => NetworkManager.DungeonFloorInfo(OwnDungeon, OwnFloor, OnAPI_Info), Step.InfoAPI_Wait),
                Step.InfoAPI_Wait when m_bAPIEnd => m_bAPIError ? Step.Last : IsUnlocked ? Step.Exit_Init : Step.UnlockAPI_Init,
                Step.UnlockAPI_Init => Request(() => NetworkManager.DungeonFloorStamp(OwnDungeon, OwnFloor, OnAPI_Stamp), Step.UnlockAPI_Wait),
                Step.UnlockAPI_Wait when m_bAPIEnd => m_bAPIError ? Step.Last : Step.Check,
                Step.Check => Examine(Step.Unlock_Init),
                Step.Unlock_Init when HasWaited => LightUp(Step.Unlock_Wait),
                Step.Unlock_Wait when HasWaited => Announce(),
                Step.Exit_Init => Ask(ReturnQuestion, Step.Exit_Wait),
                Step.Exit_Wait when m_bDialogEnd => LeaveIfConfirmed(Step.Last),
                Step.EX_Exit_Init => Ask("ダンジョン入り口に戻りますか?", Step.EX_Exit_Wait),
                Step.EX_Exit_Wait when m_bDialogEnd => LeaveToGate(),
                Step.Last => Step.End,
                Step.End => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        /// <summary>
        /// The comparison with true turns a missing dungeon or missing info into false, which leads
        /// to the normal steps.
        /// </summary>
        static bool CheckExtraDungeon() => RealtimeView_MultiPlay.CurrentDungeon?.Info?.IsForExtraQuest() == true;

        void OnAPI_Info(DungeonFloorInfoResponse answer)
        {
            if (!TakeAnswer(answer))
                return;

            m_iNeedEther = answer.API.AET;
            // Records the floor before InfoAPI_Wait looks at the lock again.
            if (answer.API.OPN > 0)
                KRN.DungeonManager.SetUnlockWayPoint(new DungeonWayPoint { FLR = OwnFloor });
        }

        void OnAPI_Stamp(ResponseDataCommon answer) => TakeAnswer(answer);

        static Step Announce()
        {
            Game_UI_Common.Guide.Init($"中途傳送點{UIDefine.GetFloorName(OwnFloor)}已經開放", eSoundID.system_011);
            return Step.Last;
        }

        Step LeaveToGate()
        {
            // Goes back to the place that SubDungeonEnter saved on entering. A refusal, or having
            // no field manager, leaves the player where they are.
            if (WasConfirmed && Game_Manager.GetInst() is var field && field != null)
            {
                RealtimeView_MultiPlay.ExitExDungeon(
                    field.ExGateAreaID, field.ExGateStageID, field.ExGateFrontPos, field.ExGateFrontRotationY,
                    RealtimeView_MultiPlay.IsMultiMode, true);
            }
            return Step.Last;
        }
    }
}
