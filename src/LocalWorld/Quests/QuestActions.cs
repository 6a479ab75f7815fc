namespace Greenvine.LocalWorld;

/// <summary>The quest board's actions: the list, one quest, accepting, delivering, giving up, the refill and the talk with a giver.</summary>
static class QuestActions
{
    [Answers<APIQuestSummary>]
    static QuestSummary Summary(User user)
    {
        QuestRules.OpenQuests(user);
        return new() { LIST = [.. user.Book().Quests.Select(quest => QuestRecords.Of(user, quest.Key, quest.Value)).OfType<QuestDetail>()] };
    }

    [Answers<APIHomeQuest2Fill>]
    static void Fill(User user) => QuestRules.OpenQuests(user);

    /// <summary>A quest that is finished by handing items over also lists those that could be: the target's item, of at least its quality.</summary>
    [Answers<APIQuestShow>]
    static QuestShow Show(User user, APIQuestShow.Request request)
    {
        var master = QuestRules.Master(user, request.DF);
        var entry = user.Book().Find(request.DF) ?? new QuestBook.Entry { STT = (int)EQuestSTT.Impossible };
        if (DeliveryTarget(master) is { } target)
            user.Reply.SendItems(user.Inventory.Items.Where(item => item.IsSpare() && item.DF == target.DF && item.QTY >= target.QTY));
        return new() { QST = QuestRecords.Of(user, request.DF, entry)! };
    }

    [Answers<APIQuestStart>]
    static QuestStart Start(User user, APIQuestStart.Request request)
    {
        QuestRules.Accept(user, request.DF);
        TutorialRules.TakeCarried(user, request.TUTO, request);
        var master = QuestRules.Master(user, request.DF);
        return new() { QST = new QuestInfo { DF = master.DF, NAME = master.NAME, DESC = master.DESC, ST = "", LT = user.Now.ToWire() } };
    }

    [Answers<APIQuestGiveup>]
    static QuestGiveup GiveUp(User user, APIQuestGiveup.Request request)
    {
        QuestRules.GiveUp(user, request.DF);
        return new() { GV = 1 };
    }

    /// <summary>Takes exactly the required count of the target's item, once or ten times over, and clears the quest that many times.</summary>
    [Answers<APIQuestDeliver>]
    static QuestDeliver Deliver(User user, APIQuestDeliver.Request request)
    {
        var master = QuestRules.Master(user, request.DF);
        var entry = user.Book().Owned(request.DF);
        Refusal.Unless(entry.IsRunning && IsHandedOver(master.TYPE), "這個任務不能交貨。");
        Refusal.Unless(request.TIMES == 1 || (request.TIMES == 10 && QuestRules.IsEnableTenTimes(master)), "無法處理這項要求。");
        var target = DeliveryTarget(master) ?? throw new Refusal("這個任務沒有要交的道具。");
        if (IsTalk(master.TYPE))
            QuestPlaces.RequireAtTargetPerson(user, master);

        var ids = request.DLV?.Select(item => item.ID).ToList() ?? [];
        var items = user.Inventory.Spare(ids);
        Refusal.Unless(items.Count == target.BDR * request.TIMES, "交貨的數量不對。");
        Refusal.Unless(items.TrueForAll(item => item.DF == target.DF && item.QTY >= target.QTY), "有道具不符合交貨條件。");
        user.Inventory.Consume(ids);

        QuestRules.Clear(user, master, entry, request.TIMES);
        return new()
        {
            QST = new QuestInfo { DF = master.DF, NAME = master.NAME, DESC = master.DESC, ST = "", LT = user.Now.ToWire() },
            PNT = new QuestDeliver.Present { CNT = user.State<PresentBox>().Presents.Count },
        };
    }

    /// <summary>
    /// Reports a quest to its character: one that waits to be reported, or a talk quest, is cleared. A quest that asks for items is
    /// finished only by handing them over.
    /// </summary>
    [Answers<APIExploreFieldNpcQuestTalk>]
    static QuestTalk Talk(User user, APIExploreFieldNpcQuestTalk.Request request)
    {
        var master = QuestRules.Master(user, request.DF);
        var entry = user.Book().Owned(request.DF);
        Refusal.Unless(entry.IsRunning && (entry.STP == (int)EQuestSTP.OnAcheive || master.TYPE == EQuestType.Talk), "現在沒有要報告的事。");
        // A report of a target already met follows wherever the count was made; a talk quest's talk is the target itself.
        if (entry.STP != (int)EQuestSTP.OnAcheive)
            QuestPlaces.RequireAtTargetPerson(user, master);

        QuestRules.Clear(user, master, entry, 1);
        return new() { QST = QuestRecords.Of(user, request.DF, entry)! };
    }

    /// <summary>The quests that are finished at their target's person: a talk, or a hand-over to that person.</summary>
    static bool IsTalk(EQuestType type) => type is EQuestType.Talk or EQuestType.TalkDelivery or EQuestType.TalkItem;

    static bool IsHandedOver(EQuestType type) => type is EQuestType.Delivery or EQuestType.TalkDelivery or EQuestType.TalkItem;

    /// <summary>
    /// What a hand-over takes: the first delivery target, which the client's item choice asks for. A talk-and-item quest lists its
    /// item among its special targets too, where its progress is shown.
    /// </summary>
    static MasterQuestInfo.Target? DeliveryTarget(MasterQuestInfo master) => IsHandedOver(master.TYPE) ? master.DLV?.FirstOrDefault() : null;

    [Answers<APIExploreFieldQuest2Achieve>]
    [Answers<APIHomeQuest2Achieve>]
    static void Achieve(User user, APIQuestAchieve.Request request) => QuestRules.Arrive(user, request.DF);

    [Listens]
    static void Open(User user, EnteringHome _) => QuestRules.OpenQuests(user);

    [Listens]
    static void Open(User user, Seeding seeding)
    {
        if (seeding.Save == Save.Late)
            QuestRules.PlayTheStoryBefore(user, QuestRules.AnnouncedChapter);
        QuestRules.OpenQuests(user);
    }
}
