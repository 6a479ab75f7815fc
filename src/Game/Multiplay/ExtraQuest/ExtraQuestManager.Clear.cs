namespace Greenvine.Game;

// Counting the targets, the clear notice, and the clear itself up to the result sequence.
public partial class ExtraQuestManager
{
    /// <summary>The system line that a party member posts when the extra quest's targets have fallen.</summary>
    public const string TargetsDefeatedLine = "ターゲットを撃破しました";

    /// <summary>One counter serves every target entry, so an id listed twice counts twice.</summary>
    public void CheckQuestClear(IReadOnlyList<int> killEnemys)
    {
        if (killEnemys.Count == 0 || MasterData.Quest.Find(RealtimeView_MultiPlay.QuestID)?.ENM is not { Length: > 0 } targets)
            return;

        (m_targetKillCount, var met) = CountTargets(targets, killEnemys, m_targetKillCount);
        m_isKillTargets |= met;
    }

    /// <summary>The shared counter after the kills, and whether it reached the required number of a target that it counted.</summary>
    public static (int Count, bool Met) CountTargets(IReadOnlyList<MasterQuestInfo.Target> targets, IReadOnlyList<int> kills, int count)
    {
        var met = false;
        foreach (var killed in kills)
        {
            foreach (var target in targets)
            {
                if (target.DF != killed)
                    continue;

                count++;
                met |= count >= target.BDR;
            }
        }

        return (count, met);
    }

    /// <summary>Sent again after each further battle until the clear message has come back.</summary>
    public void NoticeQusetClearInRealtime()
    {
        if (!m_isKillTargets || m_isAlreadyClear || m_isAlreadyRetire)
            return;

        RealtimeView_MultiPlay.Send_ExqQuestClear(0);
        RealtimeView_MultiPlay.Send_ChatData(eChatType.System, TargetsDefeatedLine);
    }

    /// <summary>The world's answer to a clear told while the quest's target stands and nobody of the room is fighting it.</summary>
    public const string TargetStandsRefusal = "還沒有打倒任務的目標。";

    /// <summary>
    /// How long a clear that the room tells of is not taken up again after the world has said that the target still stands: a member's
    /// client that tells of clears over and over costs the others a question to the world that often at most.
    /// </summary>
    const float RefusedClearPause = 5;

    // When the world last said that the target still stands, on the real-time clock; none while it has not.
    float? m_clearRefusedAt;

    /// <summary>
    /// Every member runs it when the clear message arrives; a retire that came first wins. The clear is the world's to grant: while the
    /// world says that the target still stands, the run goes on as it was.
    /// </summary>
    public void ExecClear(int keyCharaNum)
    {
        if (m_isAlreadyClear || m_isAlreadyRetire || Clock.RealTime - m_clearRefusedAt < RefusedClearPause)
            return;

        m_isAlreadyClear = true;
        var checksOwner = m_isCheckExistOwner;
        SetEnableCheckExistOwner(false);
        (m_keyCharaNum, m_questDF) = (keyCharaNum, RealtimeView_MultiPlay.QuestID);
        var hub = RealtimeView_MultiPlay.SharedInstance;
        var announced = hub != null && hub.IsSendJoinLeftSystemMessage;
        if (hub != null)
            hub.IsSendJoinLeftSystemMessage = true;
        Run(Clearing(() =>
        {
            m_isAlreadyClear = false;
            m_clearRefusedAt = Clock.RealTime;
            SetEnableCheckExistOwner(checksOwner);
            if (hub != null)
                hub.IsSendJoinLeftSystemMessage = announced;
        }));
    }

    /// <summary>The result screen shows rewards only when the server accepted the clear.</summary>
    public bool IsClearAccepted { get; private set; }

    /// <param name="resume">Puts the run back as it was, when the world says that the target still stands.</param>
    Steps Clearing(Action resume)
    {
        (m_finishQuestClearApi, m_finishGetClonePartyData, IsClearAccepted) = (false, false, false);
        var isTargetStanding = false;
        NetworkManager.ExtraQuestClear(m_questDF, m_keyCharaNum, answer =>
        {
            IsClearAccepted = answer.ERR == 0;
            isTargetStanding = answer.ERR > 0 && answer.POP?.Any(popup => popup.MSG == TargetStandsRefusal) == true;
            // Nothing happened that the player should be told of: the run goes on.
            if (isTargetStanding)
                GameStateManager.Instance.vPopupList.RemoveAll(popup => popup.MSG == TargetStandsRefusal);
            m_finishQuestClearApi = true;
        });
        var room = ExqRoomManager.GetInst();
        if (room != null)
            room.SetCloneMultiPlayCharaData(() => m_finishGetClonePartyData = true);
        else
            m_finishGetClonePartyData = true;
        yield return Wait.Until(() => m_finishQuestClearApi && m_finishGetClonePartyData);
        if (isTargetStanding)
        {
            resume();
            yield break;
        }

        if (m_retireDialogWindow != null)
            m_retireDialogWindow.OnCancel();
        m_retireDialogWindow = null;
        yield return Wait.For(HandOverToResult());
    }

    Steps HandOverToResult()
    {
        var escaped = false;
        while (true)
        {
            if (!escaped && LostBattleWaitingInContinue() is { } lost)
            {
                escaped = true;
                yield return Wait.For(EscapeBattle(lost, awaitAnswer: true));
                var stage = Game_BattleArea_MultiPlay.GetInst();
                if (stage != null)
                {
                    stage.ExqContinueWidClose();
                    stage.ExqForceLastInit();
                }
            }

            var field = Game_Manager.GetInst();
            if (field != null && field.GetAreaKind() == eAreaKind.MapArea && LoadingManager.IsEnd && m_ExistStartAnimation)
                break;
            yield return Wait.Frame;
        }

        if (RealtimeView_MultiPlay.SharedInstance is var hub && hub != null)
            hub.IsEnemyUpdate = false;
        var manager = Game_Field_Manager.GetInst();
        if (manager != null)
            manager.ExecExqClearResult();
    }

    static MultiPlay_BattleData? LostBattleWaitingInContinue()
    {
        var own = RealtimeView_MultiPlay.CurrentCharaData;
        var stage = Game_BattleArea_MultiPlay.GetInst();
        if (own == null || !own.IsBattleOrResult || stage == null || !stage.IsContinueWait())
            return null;

        var battle = RealtimeView_MultiPlay.GetBattleDataFromCharaIDContinue(own.ID);
        return battle is { IsGameOver: true } ? battle : null;
    }

    /// <summary>Leaves a battle on the server; an answer with an error keeps the used items, and the caller goes on.</summary>
    static Steps EscapeBattle(MultiPlay_BattleData battle, bool awaitAnswer)
    {
        var own = RealtimeView_MultiPlay.CurrentCharaData!;
        long[] used = [.. battle.CharaList.GetValueOrDefault(own.ID)?.useItemList ?? []];
        var blazeArts = own.BlazeArtsCount;
        Log.Info($"charaData.ID : {own.ID}, countBlazeArts : {blazeArts}");
        if (GameStateManager.Instance.sParty is { } party)
            party.BA_USG_CNT += blazeArts;

        var answered = false;
        NetworkManager.BattleEscape(battle.EnemyNO, used, blazeArts, answer =>
        {
            answered = true;
            if (answer.ERR != 0)
                return;

            GameStateManager.Instance.Inventory.Remove(used);
            if (Game_Manager.GetInst() is var field && field != null)
                field.UpdateHealItemCount();
        });
        if (awaitAnswer)
            yield return Wait.Until(() => answered);
    }
}
