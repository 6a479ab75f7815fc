namespace Greenvine.LocalWorld;

/// <summary>The quests that a user knows of, with their state, step and counts; a quest without an entry is not yet available.</summary>
public sealed class QuestBook
{
    public SortedDictionary<int, Entry> Quests = [];

    public sealed class Entry
    {
        public int STT = (int)EQuestSTT.Orderable;
        public int STP;

        /// <summary>One count for each target of the quest's list, in its order.</summary>
        public int[] Counts = [];

        public int Cleared;
        public int Challenged;
        public DateTime? LastCleared;
        public DateTime? Accepted;

        public bool IsRunning => STT == (int)EQuestSTT.Ordering;
    }

    public Entry? Find(int df) => Quests.GetValueOrDefault(df);

    public Entry Owned(int df) => Find(df) ?? throw new Refusal("這個任務還不能接受。");

    public EQuestSTT StateOf(int df) => (EQuestSTT)(Find(df)?.STT ?? (int)EQuestSTT.Impossible);

    public bool IsCleared(int df) => Find(df)?.Cleared > 0;

    [Listens]
    static void Report(User user, Answering answer)
    {
        var book = user.State<QuestBook>();
        var before = user.Before<QuestBook>();
        var changed = user.Reply.Sends<QuestBook>()
            ? book.Quests
            : book.Quests.Where(quest => before.Find(quest.Key) is not { } old || old.STT != quest.Value.STT || old.STP != quest.Value.STP);
        var records = changed.Select(quest => QuestRecords.Of(user, quest.Key, quest.Value)).OfType<QuestDetail>().ToArray();
        if (records.Length > 0 || user.Reply.Sends<QuestBook>())
            answer.Envelope.QST = new QuestSummary { LIST = records };
    }
}
