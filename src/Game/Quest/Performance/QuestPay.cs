namespace Greenvine.Game;

/// <summary>What a quest pays on its clear, as the world pays it: each of its rewards, as many times over as it was cleared at once.</summary>
public static class QuestPay
{
    // A hand-over of several at once, waiting for its answer: the quest and how many times it is cleared by it.
    static readonly Dictionary<int, int> s_expected = [];

    /// <summary>A hand-over that clears the quest several times at once is sent: its clear pays that many times over.</summary>
    public static void Expect(int quest, int times) => s_expected[quest] = times;

    /// <summary>What the clear just made of the quest paid, for its clear window; a hand-over of several at once is told once.</summary>
    public static string[] Cleared(MasterQuestInfo master) => Things(master, s_expected.Remove(master.DF, out var times) ? times : 1);

    /// <summary>The ether that the clear of the quest pays.</summary>
    public static int Ether(MasterQuestInfo master) =>
        master.RWD_WTH.Where(wealth => wealth.DF == (int)EWealthKind.eETHER && wealth.CNT > 0).Sum(wealth => wealth.CNT);

    /// <summary>Each reward named with its count in one line, as "乙太×200、癒傷草×3、皇家學園Pt×10".</summary>
    public static string Text(MasterQuestInfo master, int times = 1) => string.Join("、", Things(master, times));

    /// <summary>Each reward named with its count, currencies first and the academy's points last.</summary>
    public static string[] Things(MasterQuestInfo master, int times = 1) =>
    [
        .. master.RWD_WTH.Where(wealth => wealth.CNT > 0).Select(wealth => (WealthName(wealth.DF), wealth.CNT * times))
            .Concat(master.RWD_ITEM.Where(item => item.DF > 0).Select(item => (MasterData.Item.Find(item.DF)?.NAME ?? "", Math.Max(1, item.CNT) * times)))
            .Concat(master.RNK_PT > 0 ? [(WealthName((int)EWealthKind.eCONTRIBUTION), master.RNK_PT * times)] : [])
            .Where(thing => thing.Item1.Length > 0).Select(thing => $"{thing.Item1}×{thing.Item2:N0}"),
        // A companion who joins is one of the rewards that the quest's card shows.
        .. master.PARTY_IN > 0 && GameUtil.GetCharacterName(master.PARTY_IN) is { Length: > 0 } name ? [$"新夥伴：{name}"] : Array.Empty<string>(),
    ];

    static string WealthName(int kind) => MasterData.Wealth.Find(kind)?.NAME ?? "";
}
