/*
 * Decides which notes and buttons the quest detail window offers and carries out what they ask
 * for. InitActionButton derives their visibility from the quest master, the player's progress and
 * the inventory; the handlers then confirm with the player, send the request and refresh the
 * window when it succeeds. The handlers share m_sInfo and m_sMaster, so the quest id and old
 * detail are copied before a request, and its answer is checked for an error and for a window that
 * is gone. In the field, AutoUpdateQuest(false) precedes the accept, deliver and give-up requests.
 */
namespace Greenvine.Game;

public partial class QuestDetailWindow
{
    const int OrderLimit = 5;

    static bool IsInField => System_MenuManager.IsField();

    static GameStateManager State => GameStateManager.Instance;

    /// <summary>
    /// Only the first target is used; null when no quest is set or its list is empty, so callers
    /// test for it.
    /// </summary>
    MasterQuestInfo.Target? Target => m_sMaster?.GetTargetList() is [var first, ..] ? first : null;

    /// <summary>
    /// Chara, Side and Ticket quests are exempt, as OrderLimitConfirm deals with them by replacing
    /// a running quest. In other groups the fifth running quest of the same group reaches the
    /// limit: 5 &gt; 4 holds, 4 &gt; 4 does not.
    /// </summary>
    bool IsOrderLimit(MasterQuestInfo master) => master.GROUP is not (EQuestGroup.Chara or EQuestGroup.Side or EQuestGroup.Ticket)
        && m_vOrderList.Count(quest => quest.IsOrder() && MasterData.Quest.Find(quest.DF)?.GROUP == master.GROUP) > OrderLimit - 1;

    /// <summary>The shown quest can be handed in from this window now, as its 提交 offers.</summary>
    public bool CanHandIn { get; private set; }

    /// <summary>
    /// Hides the same parts that the template hands to PartsFit, so a new note or button belongs in
    /// both lists. Hiding TenTimesGrid covers the small buttons inside it.
    /// </summary>
    void HideActions()
    {
        CanHandIn = false;
        var action = m_sAction;
        foreach (var part in (SceneObject[])[action.sCost.Owner, action.sIgnoreCancel, action.goOrdersMax, action.goNoNeedReport,
                     action.goChangesWithConditionsReward, action.sCancelButton.Owner, action.sDeliveryButton.Owner, action.sOrderButton.Owner,
                     action.TenTimesGrid])
            part.SetActive(false);
    }

    /// <summary>What a greyed button of a quest that is done says to a tap.</summary>
    public const string DoneNote = "這個任務已經完成了";

    /// <summary>The greyed deliver button's word for a quest that is done.</summary>
    public const string DoneStamp = "已完成";

    /// <summary>
    /// The order of the blocks matters, as later ones override earlier ones: normal visibility
    /// comes first, then the ten-times grid replaces the large buttons, then a cost line hides that
    /// grid, and the extra-quest rules have the last word.
    /// </summary>
    void InitActionButton(MasterQuestInfo master, QuestShow? progress)
    {
        var action = m_sAction;
        var stt = (EQuestSTT)(progress?.QST.STT ?? 0);
        action.sIgnoreCancel.SetActive(master.CATEG == EQuestCategory.Main);
        var limited = IsOrderLimit(master);
        action.goNoNeedReport.SetActive(master.TYPE != EQuestType.Delivery);
        action.goChangesWithConditionsReward.SetActive(false);

        var (deliverable, tenTimes) = (false, false);
        if (master.TYPE == EQuestType.Delivery && Target is { } target)
        {
            // Delivery is open for a quest without progress, a running one, or one that can be
            // accepted at no cost, which OnSelectDeliveryItem accepts just before delivering.
            var allowed = progress == null || stt == EQuestSTT.Ordering || (stt == EQuestSTT.Orderable && !master.IsNeedCost());
            // Counts inventory entries that each hold at least target.QTY, not the summed
            // quantity. With a BDR of 3, three such entries allow one delivery and thirty allow
            // ten; two entries of double quantity still count as two.
            var held = m_dInventoryList.GetValueOrDefault(master.DF)?.All.Count(item => item.DF == target.DF && item.QTY >= target.QTY) ?? 0;
            // A quest that is done takes nothing more, ten at a time no more than one.
            (deliverable, tenTimes) = (allowed && held >= target.BDR, allowed && held >= 10 * target.BDR);
        }
        CanHandIn = deliverable && !m_bReadOnly;
        action.sDeliveryButton.Owner.SetActive(CanHandIn);

        var done = progress != null && stt == EQuestSTT.Acheive;
        var cancellable = stt == EQuestSTT.Ordering && master.CATEG != EQuestCategory.Main;
        var orderable = stt == EQuestSTT.Orderable && !limited;
        // The large deliver button is not in this list because CanHandIn has already settled it,
        // even for a quest without progress.
        if (progress == null || m_bReadOnly)
        {
            foreach (var part in (SceneObject[])[action.sCancelButton.Owner, action.sOrderButton.Owner, action.goOrdersMax, action.TenTimesGrid])
                part.SetActive(false);
        }
        else
        {
            action.sCancelButton.Owner.SetActive(cancellable);
            action.sOrderButton.Owner.SetActive(orderable);
            // A running quest shows no limit note, since it already has its place among the
            // orders.
            action.goOrdersMax.SetActive(limited && stt != EQuestSTT.Ordering);
            var ten = IsEnableTenTimes(master);
            action.TenTimesGrid.SetActive(ten);
            if (ten)
            {
                action.sDeliveryTenTimesButton.Owner.SetActive(tenTimes);
                // A quest that is done shows its one stamp, offering no delivery ten times that can never be made.
                action.sDeliveryTenTimesDisableButton.Owner.SetActive(!tenTimes && !done);
                action.sDeliverySmallButton.Owner.SetActive(deliverable);
                action.sDeliverySmallDisableButton.Owner.SetActive(!deliverable);
                action.sCancelSmallButton.Owner.SetActive(cancellable);
                action.sOrderSmallButton.Owner.SetActive(orderable);
                // The small buttons replace the large ones here; CanHandIn keeps its value
                // although the large deliver button is hidden.
                foreach (var part in (SceneObject[])[action.sCancelButton.Owner, action.sOrderButton.Owner, action.goOrdersMax, action.sDeliveryButton.Owner])
                    part.SetActive(false);
            }
        }

        // A quest handed in comes back with its buttons greyed: the greyed deliver button says that it is done, and so does a tap on a
        // greyed button, which for a quest still running says what is lacking.
        action.sDeliverySmallDisableLabel.Text = done ? DoneStamp : "提交";
        LockedNote.On(action.sDeliverySmallDisableButton, done ? DoneNote : "提交用的道具不夠");
        LockedNote.On(action.sDeliveryTenTimesDisableButton, done ? DoneNote : "提交10次用的道具不夠");

        // The quest lesson has the student accept the errand: it is the student's own tap that takes it, whatever showed it.
        if (orderable && !TutorialManager.Instance.GetFlag(eTutorial.Main11_Quest))
        {
            foreach (var order in (Button[])[action.sOrderButton, action.sOrderSmallButton])
                order.Owner.GetOrAdd<TutorialButton>();
        }

        var cost = progress?.QST.CST;
        // The pattern also proves that cost and its wealth are not null, which
        // QuestDetailCost.Init relies on.
        var showsCost = progress != null && stt == EQuestSTT.Orderable && cost?.WTH is { CNT: not 0 } && !limited;
        action.sCost.Owner.SetActive(showsCost);
        if (showsCost)
        {
            action.sCost.Init(cost!);
            action.TenTimesGrid.SetActive(false);
        }

        if (QuestWindow.IsExtraQuest && ExqRoomManager.GetInst() is { isExtraQuestMode: true })
        {
            // Only the room's owner, outside the field, keeps the large buttons; a missing room
            // counts as not being the owner.
            if (IsInField || RealtimeView_MultiPlay.Room is not { isOwner: true })
            {
                foreach (var button in (Button[])[action.sCancelButton, action.sDeliveryButton, action.sOrderButton])
                    button.Owner.SetActive(false);
            }
            foreach (var part in (SceneObject[])[action.sCost.Owner, action.sIgnoreCancel, action.goOrdersMax, action.goNoNeedReport,
                         action.TenTimesGrid, action.goChangesWithConditionsReward])
                part.SetActive(false);
        }

        action.sGrid.Reposition();
        action.TenTimesGrid.Get<Grid>()!.Reposition();
        if (action.sTable != null)
            action.sTable.Reposition();
    }

    /// <summary>
    /// Routes the accept: a quest with a cost asks about it first, the groups exempt from the count
    /// limit may have to replace a running quest, and the rest are accepted at once.
    /// </summary>
    public void OnReceive()
    {
        if (m_sInfo == null || m_sMaster == null)
            return;
        if (m_sMaster.IsNeedCost())
            ConfirmCost();
        else if (m_sMaster.GROUP is EQuestGroup.Chara or EQuestGroup.Side or EQuestGroup.Ticket)
        {
            if (OrderLimitConfirm())
                OnReceiveExecute();
        }
        else
            OnReceiveExecute();
    }

    void ConfirmCost()
    {
        var cost = m_sMaster!.COST!.WTH!;
        var wealth = MasterData.Wealth.Find(cost.DF);
        var held = State.GetWealth(cost.DF);
        // The shop is offered only for a wealth of category 1 or above, and only outside the field
        // or in a village; any other shortage goes on to the steps below. With a cost of 10 and 4
        // held, the message names 6 as missing.
        if (held < cost.CNT && wealth is { CATEG: >= 1 } && (!IsInField || System_MenuManager.IsVillage()))
        {
            var message = "接受任務需要以下道具。\r\n\r\n" + wealth.NAME + "×" + cost.CNT + "\r\n[c][EE3C3CFF]※缺少" + (cost.CNT - held)
                + "個[-][/c]\r\n\r\n確認在商店購買嗎？";
            DialogCommon.CreateYesNODialog("不滿足接受條件", message, result =>
            {
                if (result != EButtonKind.eDECIDE)
                    return;
                ShopMenuCom.si_StartTab = wealth.CATEG;
                m_sOnGotoShop?.Invoke();
            });
            return;
        }
        if (QuestWindow.IsExtraQuest)
        {
            OnReceiveExecute();
            return;
        }

        QuestCostConfirmDialog.Create().Init(m_sMaster.COST, result =>
        {
            if (result == EButtonKind.eDECIDE && OrderLimitConfirm())
                OnReceiveExecute();
        });
    }

    /// <returns>Whether the accept may go on at once; otherwise it goes on, if at all, after the running quest has been given up.</returns>
    bool OrderLimitConfirm()
    {
        // Accepts by itself and answers false, so that the caller does not send a second request.
        if (QuestWindow.IsExtraQuest)
        {
            OnReceiveExecute();
            return false;
        }

        var master = m_sMaster!;
        // A running quest stands in the way only when both its group and its need for a cost
        // match: a free Side quest does not block a Side quest that must be paid for.
        var running = State.sQuestStatusList.Find(quest => quest.IsOrder() && MasterData.Quest.Find(quest.DF) is { } other
            && other.GROUP == master.GROUP && other.IsNeedCost() == master.IsNeedCost());
        if (running == null)
            return true;

        GameUtil.CreateQuestOrderLimitConfirm(running.DF, result =>
        {
            if (result != EButtonKind.eDECIDE)
                return;
            if (IsInField)
                QuestAcheiveManager.AutoUpdateQuest(false);
            // The accept waits for the give-up to succeed; after an error nothing is accepted.
            NetworkManager.QuestGiveup(running.DF, res =>
            {
                if (res.ERR != 0 || this == null)
                    return;
                RemoveDetail(running.DF);
                OnReceiveExecute();
            });
        });
        return false;
    }

    /// <summary>
    /// The shared end of the accept paths. The id and old detail are copied first, because the
    /// answer comes later, when the fields may have changed.
    /// </summary>
    void OnReceiveExecute()
    {
        var df = m_sMaster!.DF;
        var old = m_sInfo?.QST ?? m_vQuestDetail;
        // True means that ReplaceRoomQuest will call this method again after its cancel, so this
        // run stops before sending anything.
        if (QuestWindow.IsExtraQuest && RealtimeView_MultiPlay.QuestID != 0 && ReplaceRoomQuest(df, old))
            return;
        if (IsInField)
            QuestAcheiveManager.AutoUpdateQuest(false);
        NetworkManager.QuestReceive(df, res =>
        {
            if (res.ERR != 0 || this == null)
                return;
            if (QuestWindow.IsExtraQuest)
                RealtimeView_MultiPlay.Send_ExqRoomInfo(new ExqRoom_SendArgParam { QuestDF = df });
            MasterData.Quest.Find(df)?.Order();
            Forget(df);
            m_bUpdateInfo = true;
            Init(df, old, m_asDegreeList, m_bReadOnly, true);
            QuestListWindow.SetUpdateQuestBadge(State.sQuestStatusList);
        });
    }

    /// <summary>
    /// The room's quest gives way to the shown one: its ready members are forgotten, and an order of it is given up first.
    /// Answers whether the accept goes on later, by itself.
    /// </summary>
    bool ReplaceRoomQuest(int shown, QuestDetail? old)
    {
        var room = RealtimeView_MultiPlay.Room!;
        // Kept before the room's property is set to 0, because the cancel and Forget below still
        // need this id.
        var roomQuest = room.questId;
        room.ExqReadyUserList.Clear();
        // With no orders there is nothing to give up: the room is cleared at once, and false lets
        // the caller send its request in the same run.
        if (m_vOrderList.Count == 0)
        {
            Init(shown, old, m_asDegreeList, false, true);
            room.SetCustomProperties(ERealtimeHashKey.eQuestID, 0);
            return false;
        }

        var quests = ExtraQuestManager.Instance;
        if (quests == null)
            return false;
        quests.CancelQuestBackyard(roomQuest, () =>
        {
            if (this == null)
                return;
            Forget(roomQuest);
            m_bUpdateInfo = true;
            Init(shown, old, m_asDegreeList, false, true);
            room.SetCustomProperties(ERealtimeHashKey.eQuestID, 0);
            OnReceiveExecute();
        });
        return true;
    }

    public void OnDelivery() => OpenDelivery(false);

    public void OnDeliveryTenTimes() => OpenDelivery(true);

    /// <summary>
    /// target.BDR is passed unscaled as both minimum and maximum, because the screen multiplies it
    /// for ten at a time: 3 stays 3 or becomes 30 there. A quest without an inventory entry opens
    /// with an empty list.
    /// </summary>
    void OpenDelivery(bool tenTimes)
    {
        if (m_sInfo == null || m_sMaster == null || Target is not { } target)
            return;
        var screen = m_sDeliveryWindow.GetObject<QuestDeliveryManager>();
        screen.Owner.SetActive(true);
        var candidates = m_dInventoryList.GetValueOrDefault(m_sMaster.DF)?.All ?? [];
        screen.Init(target.DF, candidates, target.BDR, target.BDR, OnSelectDeliveryItem, tenTimes);
    }

    /// <summary>
    /// execute is false when the screen was left without confirmation. A running quest is delivered
    /// at once, an orderable one is accepted first and delivered only if that succeeds, and other
    /// statuses do nothing.
    /// </summary>
    void OnSelectDeliveryItem(bool execute, List<InventoryInfo>? select, bool tenTimes)
    {
        if (!execute || m_sInfo == null || select == null)
            return;
        var times = tenTimes ? 10 : 1;
        switch ((EQuestSTT)m_sInfo.QST.STT)
        {
            case EQuestSTT.Ordering:
                OnExecuteDelivery(select, times);
                break;
            case EQuestSTT.Orderable:
                if (IsInField)
                    QuestAcheiveManager.AutoUpdateQuest(false);
                NetworkManager.QuestReceive(m_sInfo.QST.DF, res =>
                {
                    if (res.ERR == 0 && this != null)
                        OnExecuteDelivery(select, times);
                }, true, false);
                break;
        }
    }

    /// <summary>
    /// Three requests run in a chain, first deliver, then fill, then missions, each sent only after
    /// the one before succeeded. The window is refreshed in the last answer, so that it is built
    /// with the new mission data.
    /// </summary>
    void OnExecuteDelivery(List<InventoryInfo> select, int times)
    {
        var df = m_sMaster!.DF;
        var old = m_sInfo!.QST;
        if (IsInField)
            QuestAcheiveManager.AutoUpdateQuest(false);
        if (times > 1)
            QuestPay.Expect(df, times);
        NetworkManager.QuestDeliver(df, [.. select.Select(item => item.ID)], times, res =>
        {
            if (res.ERR != 0 || this == null)
                return;
            if (res.API?.PNT is { } present)
                m_sOnUpdatePresentNum?.Invoke(present.CNT);
            NetworkManager.QuestFill(fill =>
            {
                if (fill.ERR != 0 || this == null)
                    return;
                NetworkManager.TitleMissionInfo(missions =>
                {
                    if (missions.ERR != 0 || this == null)
                        return;
                    m_asDegreeList = missions.API;
                    RemoveDetail(df);
                    m_bUpdateInfo = true;
                    RequestInit(df, old, m_asDegreeList, m_bReadOnly, true);
                    QuestListWindow.SetUpdateQuestBadge(State.sQuestStatusList);
                    if (m_asDegreeList != null)
                        m_sOnUpdateMissionInfo?.Invoke(m_asDegreeList);
                });
            });
        });
    }

    public void OnCancel()
    {
        if (m_sInfo == null)
            return;
        var message = "確定放棄任務嗎？";
        // The warning that the cost is not returned is added only when the cost is not zero; the
        // two extra categories add a line about trying again later.
        if (m_sInfo.QST.CST?.WTH is { CNT: not 0 } cost)
            message += "\r\n\r\n※接受時消耗的" + MasterData.Wealth.Find(cost.DF)?.NAME + "無法返還";
        if ((EQuestCategory)m_sInfo.QST.CATEG is EQuestCategory.Event_Extra or EQuestCategory.Sub_Extra)
            message += "\r\n\r\n※一段時間後可以再次挑戰";
        DialogCommon.CreateYesNODialog(message, OnCancelConfirm);
    }

    void OnCancelConfirm(EButtonKind result)
    {
        if (result != EButtonKind.eDECIDE || m_sInfo == null)
            return;
        var (df, old) = (m_sInfo.QST.DF, m_sInfo.QST);
        if (IsInField)
            QuestAcheiveManager.AutoUpdateQuest(false);
        NetworkManager.QuestGiveup(df, res =>
        {
            if (res.ERR != 0 || this == null)
                return;
            // The room is told only after the give-up succeeded: the order is cancelled, the quest
            // id becomes 0 and the ready list is emptied.
            if (QuestWindow.IsExtraQuest && RealtimeView_MultiPlay.Room is { } room)
            {
                RealtimeView_MultiPlay.Send_ExqCancelOrder(df);
                room.SetCustomProperties(ERealtimeHashKey.eQuestID, 0);
                RealtimeView_MultiPlay.Send_ExqRoomInfo(new ExqRoom_SendArgParam { QuestDF = 0 });
                room.ExqReadyUserList.Clear();
            }
            NetworkManager.QuestFill(fill =>
            {
                if (fill.ERR != 0 || this == null)
                    return;
                Forget(df);
                m_bUpdateInfo = true;
                Init(df, old, m_asDegreeList, false, true);
                QuestListWindow.SetUpdateQuestBadge(State.sQuestStatusList);
            });
        });
    }

    public void OnTargetDetail()
    {
        if (m_sMaster != null)
            DispTargetDetail(m_sMaster);
    }

    /// <summary>
    /// target.DF is an item id for the item types and an enemy id for Subjugation. Item details
    /// wait for the answer to a request, while an enemy opens at once; an enemy without master
    /// data, or another quest type, opens nothing.
    /// </summary>
    void DispTargetDetail(MasterQuestInfo master)
    {
        if (Target is not { } target || m_trTargetDetailRoot == null)
            return;
        switch (master.TYPE)
        {
            case EQuestType.Alter or EQuestType.Delivery or EQuestType.Alchemy or EQuestType.Item or EQuestType.TalkDelivery:
                MasterData.Item.Load(target.DF);
                NetworkManager.FairyItem(target.DF, res =>
                {
                    if (res.ERR == 0 && this != null)
                        DetailWindow().InitHowto(target.DF, res.API, UpdateMaterial);
                });
                break;
            case EQuestType.Subjugation when MasterData.Enemy.Find(target.DF) is { } enemy:
                DetailWindow().Init(enemy, null);
                break;
        }
    }

    ItemDetailWindow DetailWindow() => ItemDetailWindow.In(m_trTargetDetailRoot!);

    public void OnMissionTitleDetail(QuestUnlockBar target)
    {
        if (target.Info != null)
            m_sOnDispMissionTitle?.Invoke(target.Info);
    }
}
