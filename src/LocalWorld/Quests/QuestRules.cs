using Greenvine.Game.Tutorial;

namespace Greenvine.LocalWorld;

/// <summary>When quests open, how they are taken, counted, cleared and given up, and what they pay.</summary>
public static class QuestRules
{
    public static readonly TimeSpan RepeatDelay = TimeSpan.FromHours(24);

    /// <summary>Five running quests in each group; story groups take one at a time.</summary>
    public const int RunningLimit = 5;

    public static QuestBook Book(this User user) => user.State<QuestBook>();

    /// <summary>Opens every quest whose conditions are now met, and reopens repeatable quests whose wait is over.</summary>
    public static void OpenQuests(User user)
    {
        var book = user.Book();
        foreach (var master in user.Tables.Quests.List)
        {
            if (book.Find(master.DF) is { } entry)
            {
                var waited = entry.LastCleared is { } last && user.Now >= last + RepeatDelay;
                if (master.IsRetryOK() && entry.STT >= (int)EQuestSTT.Acheive && waited)
                    (entry.STT, entry.STP, entry.Counts) = ((int)EQuestSTT.Orderable, 0, []);
            }
            else if (IsOpen(user, master))
            {
                book.Quests[master.DF] = new QuestBook.Entry();
            }
        }
    }

    public static bool IsOpen(User user, MasterQuestInfo master)
    {
        var book = user.Book();
        var previous = Previous(user, master);
        if (previous != null && !book.IsCleared(previous.DF))
            return false;

        // The second chapter opens when the academy has told the player that the first is over and a new area lies ahead; opened with
        // the first chapter's last quest, the academy would never tell it, and playing together, which that news opens, never would.
        if (WaitsForTheNews(master, previous) && !user.HasFinished(eTutorial.First_UnlockChapter))
            return false;

        // An extra quest waits for the titles that open hard mode, where its rooms are found.
        if (master.GROUP == EQuestGroup.Extra)
            return master.UNLOCK.TrueForAll(title => user.State<HeldTitles>().Steps.GetValueOrDefault(title.DF) >= title.STP);

        return master.CATEG switch
        {
            EQuestCategory.Main => master.UNLOCK.TrueForAll(title => user.State<HeldTitles>().Steps.GetValueOrDefault(title.DF) >= title.STP),
            EQuestCategory.Side => master.QUEST_SUB_NO > 1 || ChapterStarted(user, master.CHAPTER),
            EQuestCategory.Chara => user.Party.Find(master.CHARA) != null,
            _ => true,
        };
    }

    /// <summary>The chapter whose opening the academy announces when the one before it is over.</summary>
    public const int AnnouncedChapter = 2;

    static bool WaitsForTheNews(MasterQuestInfo master, MasterQuestInfo? previous) =>
        master.CATEG == EQuestCategory.Main && master.CHAPTER == AnnouncedChapter && previous?.CHAPTER == AnnouncedChapter - 1;

    /// <summary>
    /// A player whose second chapter opened before the academy waited for its news has it counted as told, so that what the news opens,
    /// playing together among it, opens at the academy's next map.
    /// </summary>
    [Listens]
    static void CountTheNewsTold(User user, EnteringHome _)
    {
        if (!user.HasFinished(eTutorial.First_UnlockChapter) && ChapterStarted(user, AnnouncedChapter))
            user.FinishTutorial(eTutorial.First_UnlockChapter, played: false);
    }

    [Listens]
    static void OpenTheChapter(User user, TutorialFinished finished)
    {
        if (finished.Kind == eTutorial.First_UnlockChapter)
            OpenQuests(user);
    }

    /// <summary>
    /// Counts the main quests of the chapters before one as taken and cleared a week ago, their pay in what the save already holds: a
    /// save that has heard the academy's news of that chapter, and plays together, has played the story up to it.
    /// </summary>
    public static void PlayTheStoryBefore(User user, int chapter)
    {
        var book = user.Book();
        foreach (var master in user.Tables.Quests.List.Where(quest => quest.CATEG == EQuestCategory.Main && quest.CHAPTER < chapter))
        {
            book.Quests[master.DF] = new QuestBook.Entry
            {
                STT = (int)EQuestSTT.Acheive,
                STP = (int)EQuestSTP.OnAcheive,
                Cleared = 1,
                Accepted = user.Now - TimeSpan.FromDays(7),
                LastCleared = user.Now - TimeSpan.FromDays(7),
            };
        }
    }

    /// <summary>The quest that must be cleared first: the one before it in its series, or the last one of the previous main chapter.</summary>
    static MasterQuestInfo? Previous(User user, MasterQuestInfo master)
    {
        var quests = user.Tables.Quests.List;
        if (master.QUEST_SUB_NO > 1)
            return quests.Find(other => SameSeries(other, master) && other.QUEST_SUB_NO == master.QUEST_SUB_NO - 1);
        if (master.CATEG == EQuestCategory.Main)
        {
            return quests.Where(other => other.CATEG == EQuestCategory.Main && (other.CHAPTER, other.QUEST_NO).CompareTo((master.CHAPTER, master.QUEST_NO)) < 0)
                .MaxBy(other => (other.CHAPTER, other.QUEST_NO));
        }
        if (master.CATEG == EQuestCategory.Chara && master.QUEST_NO > 1)
            return quests.Find(other => other.CATEG == EQuestCategory.Chara && other.CHARA == master.CHARA && other.QUEST_NO == master.QUEST_NO - 1);
        return null;
    }

    static bool SameSeries(MasterQuestInfo a, MasterQuestInfo b) =>
        a.CATEG == b.CATEG && a.QUEST_NO == b.QUEST_NO && (a.CATEG == EQuestCategory.Chara ? a.CHARA == b.CHARA : a.CHAPTER == b.CHAPTER);

    /// <summary>Whether the last main quest of a chapter, the one that the next chapter's first waits for, has been cleared.</summary>
    public static bool IsChapterOver(User user, int chapter) =>
        user.Tables.Quests.List.Where(quest => quest.CATEG == EQuestCategory.Main && quest.CHAPTER == chapter).MaxBy(quest => quest.QUEST_NO) is { } last
        && user.Book().IsCleared(last.DF);

    static bool ChapterStarted(User user, int chapter) => user.Tables.Quests.List.Exists(quest =>
        quest.CATEG == EQuestCategory.Main && quest.CHAPTER == chapter && user.Book().Find(quest.DF) != null);

    public static MasterQuestInfo Master(User user, int df) => user.Tables.Quests.Find(df) ?? throw new Refusal("找不到指定的任務。");

    public static void Accept(User user, int df)
    {
        var master = Master(user, df);
        var entry = user.Book().Owned(df);
        Refusal.Unless(entry.STT == (int)EQuestSTT.Orderable, "這個任務現在不能接受。");
        Refusal.If(RunningLike(user, master).Count() >= LimitOf(master.GROUP), "同時進行的任務已達上限。");
        // An extra quest is paid for when its room departs, not when each member takes it up.
        if (master.COST?.WTH is { CNT: > 0 } cost && master.GROUP != EQuestGroup.Extra)
            user.Charge(cost.DF, cost.CNT);

        (entry.STT, entry.STP, entry.Accepted) = ((int)EQuestSTT.Ordering, (int)EQuestSTP.TryTarget, user.Now);
        entry.Counts = new int[master.GetTargetList()?.Length ?? 0];
        if (master.CHALLENGE)
            entry.Challenged++;
        CountHeld(user, master, entry);
        Settle(user, master, entry);
    }

    /// <summary>The running quests that count against the same limit: same group, and with a cost exactly when it has one.</summary>
    static IEnumerable<MasterQuestInfo> RunningLike(User user, MasterQuestInfo master) =>
        user.Book().Quests.Where(quest => quest.Value.IsRunning)
            .Select(quest => user.Tables.Quests.Find(quest.Key))
            .OfType<MasterQuestInfo>()
            .Where(other => other.GROUP == master.GROUP && other.IsNeedCost() == master.IsNeedCost());

    public static int LimitOf(EQuestGroup group) => group is EQuestGroup.Side or EQuestGroup.Chara or EQuestGroup.Ticket ? 1 : RunningLimit;

    /// <summary>
    /// A main quest can never be given up; a repeatable one waits before it reopens. An extra quest waits only once its room has set out
    /// on it: one given up before, as a member that leaves the room or is sent out of it gives up the room's quest, is taken again at once.
    /// </summary>
    public static void GiveUp(User user, int df)
    {
        var master = Master(user, df);
        var entry = user.Book().Owned(df);
        Refusal.Unless(entry.IsRunning, "這個任務沒有在進行中。");
        Refusal.If(master.CATEG == EQuestCategory.Main, "主線任務不能放棄。");
        var hasSetOut = master.GROUP != EQuestGroup.Extra || ExtraQuestActions.GiveUp(user, df);
        if (master.IsRetryOK() && hasSetOut)
            (entry.STT, entry.LastCleared) = ((int)EQuestSTT.Discard, user.Now);
        else
            entry.STT = (int)EQuestSTT.Orderable;
        (entry.STP, entry.Counts) = (0, []);
    }

    /// <summary>Adds to every running target that <paramref name="matches"/>; a quest whose targets are all met moves on.</summary>
    public static void Count(User user, EQuestType type, Func<MasterQuestInfo.Target, bool> matches, int amount = 1)
    {
        foreach (var (df, entry) in user.Book().Quests.Where(quest => quest.Value.IsRunning && quest.Value.STP == (int)EQuestSTP.TryTarget).ToList())
        {
            // An extra quest is cleared for the whole room by its own action, never by one member's count.
            if (user.Tables.Quests.Find(df) is not { } master || master.TYPE != type || master.GROUP == EQuestGroup.Extra
                || master.GetTargetList() is not { } targets)
                continue;

            for (var i = 0; i < targets.Length && i < entry.Counts.Length; i++)
            {
                if (matches(targets[i]))
                    entry.Counts[i] = Math.Min(targets[i].BDR, entry.Counts[i] + amount);
            }
            Settle(user, master, entry);
        }
    }

    /// <summary>The player has reached the place of a running place quest: its targets are met, and it moves on.</summary>
    public static void Arrive(User user, int df)
    {
        var master = Master(user, df);
        var entry = user.Book().Owned(df);
        Refusal.Unless(entry.IsRunning && entry.STP == (int)EQuestSTP.TryTarget && master.TYPE == EQuestType.Place, "現在沒有要報告的事。");
        QuestPlaces.RequireAtPlace(user, master);
        var targets = master.GetTargetList() ?? [];
        entry.Counts = [.. targets.Select(target => target.BDR)];
        Settle(user, master, entry);
    }

    /// <summary>An item quest counts what the player already holds when it is taken.</summary>
    static void CountHeld(User user, MasterQuestInfo master, QuestBook.Entry entry)
    {
        if (master.TYPE != EQuestType.Item || master.GetTargetList() is not { } targets)
            return;
        for (var i = 0; i < targets.Length; i++)
            entry.Counts[i] = Math.Min(targets[i].BDR, user.Inventory.Bag.Count(item => item.DF == targets[i].DF && item.QTY >= targets[i].QTY));
    }

    static bool IsMet(MasterQuestInfo master, QuestBook.Entry entry) =>
        master.GetTargetList() is { } targets && targets.Select((target, i) => entry.Counts.ElementAtOrDefault(i) >= target.BDR).All(met => met);

    /// <summary>Targets that are counted move a met quest on: to its giver when it has a closing talk, else straight to its clear.</summary>
    static void Settle(User user, MasterQuestInfo master, QuestBook.Entry entry)
    {
        if (!IsCounted(master.TYPE) || !IsMet(master, entry))
            return;
        if (master.GetNpcFD(EQuestSTP.OnAcheive) != null)
            entry.STP = (int)EQuestSTP.OnAcheive;
        else
            Clear(user, master, entry, 1);
    }

    // Deliveries and talks are finished by their own actions.
    static bool IsCounted(EQuestType type) => type is not (EQuestType.Delivery or EQuestType.TalkDelivery or EQuestType.Talk or EQuestType.TalkItem);

    public static void Clear(User user, MasterQuestInfo master, QuestBook.Entry entry, int times)
    {
        (entry.STT, entry.STP, entry.LastCleared) = ((int)EQuestSTT.Acheive, (int)EQuestSTP.OnAcheive, user.Now);
        entry.Cleared += times;
        RewardOf(master, times).GiveTo(user);
        GrantKeyTitles(user, master);
        user.Raise(new QuestCleared(master.DF));
        OpenQuests(user);
    }

    /// <summary>A key side quest earns the titles whose step belongs to its chapter.</summary>
    static void GrantKeyTitles(User user, MasterQuestInfo master)
    {
        if (master.CATEG != EQuestCategory.Side || master.KEY_QUEST <= 0)
            return;
        foreach (var title in user.Tables.Get<MasterDegree>().List.Where(title => title.KEY_SIDE_QUEST == master.CHAPTER))
            user.State<HeldTitles>().Grant(title.DF, title.STP);
    }

    public static Reward RewardOf(MasterQuestInfo master, int times)
    {
        var reward = Reward.Nothing;
        foreach (var wealth in master.RWD_WTH.Where(wealth => wealth.CNT > 0))
            reward += Reward.Wealth(wealth.DF, wealth.CNT * times);
        foreach (var item in master.RWD_ITEM.Where(item => item.DF > 0))
            reward += Reward.Item(item.DF, Math.Max(1, item.CNT) * times, item.QTY > 0 ? item.QTY : ItemRules.UsualQuality, item.TRT);
        if (master.RNK_PT > 0)
            reward += Reward.Wealth((int)EWealthKind.eCONTRIBUTION, master.RNK_PT * times);
        if (master.PARTY_IN > 0)
            reward += Reward.Character(master.PARTY_IN);
        return reward;
    }

    public static bool IsEnableTenTimes(MasterQuestInfo master) => master.TYPE == EQuestType.Delivery
        && (master is { CATEG: EQuestCategory.Event_Normal, GROUP: EQuestGroup.Event }
            || master is { CATEG: EQuestCategory.Sub_Normal, GROUP: EQuestGroup.Event or EQuestGroup.Normal });
}
