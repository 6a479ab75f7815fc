/*
 * Runs the use of a bomb as a chain of steps: an update takes at most one, and what it returns is
 * stored as the next. The chosen item is fixed first, then the obstacle is reserved, and the
 * server is asked to activate it only once this player holds it. The throw plays when that answer
 * is in. An error, a refusal or a lost reservation leads to Last, which settles the action before
 * End.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubPut.eSubStep_Put;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Uses a bomb on an obstacle, once the room has reserved the obstacle for this player.</summary>
    public class SubPut : SubUseItemBase
    {
        public enum eSubStep_Put { MakeSure_Init, MakeSure_Wait, Resreve_Init, Reserve_Wait, NetWork, First, Wait, Last, End }

        static readonly float sr_fReserveTimeOut = 10;

        readonly float m_fWaitSec_PutBomb = 0.72f;
        Step m_eSubStep;
        /// <summary>
        /// Taken from the HUD once, in MakeSure_Init, so that the bomb sent to the server and the
        /// one thrown are the same. It is null when nothing was chosen, which Activate handles.
        /// </summary>
        InventoryInfo? m_clsUseBombInfo;

        Game_Gimmick_UseBombBase m_scrUseBomb => (Game_Gimmick_UseBombBase)m_scrGimmick;

        public override void Update()
        {
            base.Update();
            // Checked before the switch, so that an error goes through Last in this same update
            // and First cannot start the throw.
            if (TakeError())
            {
                m_scrUseBomb.Send_GimmickReserve(true);
                m_eSubStep = Step.Last;
            }

            m_eSubStep = m_eSubStep switch
            {
                Step.MakeSure_Init => AskIfProtected(m_clsUseBombInfo = ActionHud.ChosenItem) ? Step.MakeSure_Wait : Step.Resreve_Init,
                Step.MakeSure_Wait when m_bDialogEnd => WasConfirmed ? Step.Resreve_Init : Step.Last,
                Step.Resreve_Init => Reserve(),
                Step.Reserve_Wait => AwaitReservation(),
                Step.NetWork => Activate(),
                Step.First when m_bAPIEnd => Throw(m_clsUseBombInfo!),
                Step.Wait when HasWaited => Step.Last,
                Step.Last => Settle(Step.End),
                Step.End when HasWaited => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        Step Reserve()
        {
            m_scrUseBomb.Send_GimmickReserve(false);
            return WaitThen(sr_fReserveTimeOut, Step.Reserve_Wait);
        }

        Step AwaitReservation()
        {
            var holder = m_scrUseBomb.GetGimmickExecCharaId();
            if (holder == RealtimeView_MultiPlay.PlayerID)
                return Step.NetWork;

            // Only a listed, active holder counts as a rival. Otherwise the step repeats until the
            // 10 seconds set by Reserve have run out, and the message then speaks of the network.
            var isTaken = RealtimeView_MultiPlay.CharaList.GetValueOrDefault(holder) is { IsActive: true };
            if (!isTaken && !HasWaited)
                return Step.Reserve_Wait;

            CreateDialog(isTaken ? "該機關已啟動。" : "網路信號不穩定。\n請再試一次。");
            return Step.Last;
        }

        Step Activate()
        {
            if (m_clsUseBombInfo is { } bomb)
                return Request(() => NetworkManager.GimmickActivate(m_scrUseBomb.GetGimmickNo(), bomb.ID, OnAPIGimmickActivate), Step.First);

            // The reservation is already won here, so it is given back before the action ends.
            m_scrUseBomb.Send_GimmickReserve(true);
            CreateDialog("錯誤", "沒有炸彈");
            return Step.Last;
        }

        void OnAPIGimmickActivate(GimmickActivateResponse answer)
        {
            if (!TakeItemAnswer(answer) || answer.INV_ADD == null)
                return;

            m_scrUseBomb.SetResItem([.. answer.INV_ADD.All]);
            UpdateHealItemCount();
        }

        Step Throw(InventoryInfo bomb)
        {
            var (place, kind) = (m_scrUseBomb.Owner.Position, m_scrUseBomb.m_eNeedBombKind);
            m_scrPlayer.SetRotationY(place);
            if (kind is eBombKind.Freeze or eBombKind.Wind)
                m_scrPlayer.SetAnime_Target(place);
            m_scrPlayer.SetAnime_BombScale(m_scrUseBomb.GetMakeBombScale(bomb.DF));
            m_scrPlayer.SetAnimeTrigger_Bomb((int)kind);
            m_scrPlayer.SetWaitBombFlag(true);
            return WaitThen(m_fWaitSec_PutBomb, Step.Wait);
        }
    }
}
