/*
 * Runs the dialogue at a dungeon's exit portal as a step machine, in which each Update picks the
 * step for the next one. It first requests the dungeon's info, and a failed request jumps to Last.
 * While floors remain it offers the next one, provided the next difficulty is unlocked; otherwise,
 * or when that offer leads to no move, it asks about leaving. m_bInterval and m_clsDiffInfo are
 * set along the way and decide how that last question is worded.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubPortalED.eSubStep;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Offers a dungeon's next part at its exit portal, or else the way out.</summary>
    public class SubPortalED : SubPortalBase
    {
        public enum eSubStep { First, DungeonInfo_Init, DungeonInfo_Wait, GoNext_Init, GoNext_Wait, Exit_Init, Exit_Wait, Last, End }

        Step m_eSubStep;
        int m_iNowDifficulty;
        bool m_bInterval;
        DungeonDifficulty? m_clsDiffInfo;

        public override void Update()
        {
            base.Update();
            // A waiting step whose guard is still false falls through to the last arm, which keeps
            // it for another update.
            m_eSubStep = m_eSubStep switch
            {
                Step.First => FaceGimmick(Step.DungeonInfo_Init),
                Step.DungeonInfo_Init => Request(() => NetworkManager.DungeonInfo(OwnDungeon, OnAPI_DungeonInfo), Step.DungeonInfo_Wait),
                Step.DungeonInfo_Wait when m_bAPIEnd => m_bAPIError ? Step.Last : ChooseWay(),
                Step.GoNext_Init => OfferNextPart(),
                Step.GoNext_Wait when m_bFloorDialogEnd =>
                    MoveOn(((Game_Gimmick_ExitDungeonPortal)m_scrGimmick).m_iMoveValue) ? Step.Last : Step.Exit_Init,
                Step.Exit_Init => Ask(ExitQuestion(), Step.Exit_Wait),
                Step.Exit_Wait when m_bDialogEnd => LeaveIfConfirmed(Step.Last),
                Step.Last when HasWaited => Step.End,
                Step.End => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        void OnAPI_DungeonInfo(DungeonInfoResponse answer)
        {
            if (TakeAnswer(answer))
                Remember(answer.API, answer.API.WPT);
        }

        Step ChooseWay()
        {
            // On floor 2 of 3 the next part is offered first; on floor 3 of 3 only the exit
            // question follows.
            m_bInterval = OwnFloor < TopFloor;
            return m_bInterval ? Step.GoNext_Init : Step.Exit_Init;
        }

        Step OfferNextPart()
        {
            m_iNowDifficulty = KRN.DungeonManager.NowDifficulty;
            m_clsDiffInfo = KRN.DungeonManager.GetDifficulty(m_iNowDifficulty + 1);
            // A missing entry fails this test too, since null is not true. A locked entry stays in
            // the field, so that ExitQuestion can name what opens it.
            if (m_clsDiffInfo?.IsUnlock() != true)
                return Step.Exit_Init;

            var part = RealtimeView_MultiPlay.CurrentDungeon?.DungeonJPName + m_clsDiffInfo.NAME;
            return OfferFloor(OwnFloor + 1, $"再往前就是\n{part}了。", "\n\n確定前進嗎？", Step.GoNext_Wait);
        }

        string ExitQuestion()
        {
            if (!m_bInterval)
                return ClearedQuestion;
            if (m_clsDiffInfo == null || m_clsDiffInfo.IsUnlock())
                return ReturnQuestion;
            // The list pattern needs at least one quest, and only the first is named; an empty
            // list or an unknown quest gets the general text below.
            if (m_clsDiffInfo.QST is [var first, ..] && MasterData.Quest.Find(first.DF) is { } quest)
                return $"任務\n『{quest.NAME}』\n完成後開放。\n\n返回迷宮入口嗎？";

            Log.Info("解放用クエストが設定されていない");
            return "目前尚未開放。\n\n返回迷宮入口嗎？";
        }
    }
}
