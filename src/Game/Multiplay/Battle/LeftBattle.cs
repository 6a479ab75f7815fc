namespace Greenvine.Game;

/// <summary>
/// The battle that the player is in, kept over a closed window: one left before its end is given up on the player's return, as a
/// flight is, and one won whose result was never shown is told; either way the player hears what became of it.
/// </summary>
public static class LeftBattle
{
    const string IdKey = "LeftBattle.Id";
    const string EnemyKey = "LeftBattle.Enemy";
    const string StateKey = "LeftBattle.State";
    const string EtherKey = "LeftBattle.Ether";
    const string ExpKey = "LeftBattle.Exp";
    const string ClearedKey = "LeftBattle.Cleared";
    const string MetKey = "LeftBattle.Met";
    const string DropsKey = "LeftBattle.Drops";
    const string HeldKey = "LeftBattle.Held";
    const string LessonKey = "LeftBattle.Lesson";

    // Reported: the victory's report has gone to the world, and its answer has not come back; the world may have paid it.
    enum State { None, Open, Won, Reported }

    /// <summary>A battle of the world has begun, or been joined, against this enemy.</summary>
    public static void Opened(int battleId, string enemy)
    {
        Preferences.SetInt(IdKey, battleId);
        Preferences.SetString(EnemyKey, enemy);
        Preferences.SetInt(StateKey, (int)State.Open);
        Preferences.Save();
    }

    /// <summary>
    /// The victory is about to be reported: the ether and the items held now are kept, so that a return after a window closed before the
    /// answer came can tell from what the world then holds whether, and what, it paid.
    /// </summary>
    public static void Reporting()
    {
        if ((State)Preferences.GetInt(StateKey) != State.Open)
            return;
        var state = GameStateManager.Instance;
        Preferences.SetInt(StateKey, (int)State.Reported);
        Preferences.SetInt(EtherKey, state.Mana);
        Preferences.SetString(HeldKey, string.Join(',', state.Inventory.AllAndContainer.Select(item => item.ID)));
        Preferences.Save();
    }

    /// <summary>
    /// The world has paid the victory; the result is still to be shown, with what the enemies dropped among the items that the victory
    /// added, and the quests that it finished, with what they pay, or brought to their report, whose own cards the field would have
    /// shown after it.
    /// </summary>
    public static void Won(BattleFinish result, QuestDetail[]? quests, InventoryList? added)
    {
        if ((State)Preferences.GetInt(StateKey) is not (State.Open or State.Reported))
            return;
        Preferences.SetInt(StateKey, (int)State.Won);
        Preferences.SetInt(EtherKey, result.AET);
        Preferences.SetInt(ExpKey, result.EXP);
        var dropped = (result.DR ?? []).Select(drop => drop.ID).ToHashSet();
        Preferences.SetString(DropsKey, Counted((added?.AllAndContainer ?? []).Where(item => dropped.Contains(item.ID)).GroupBy(item => item.DF)
            .Select(kind => (MasterData.Item.Find(kind.Key)?.NAME ?? "", kind.Count()))));
        Preferences.SetString(ClearedKey, string.Join('\n', (quests ?? []).Where(quest => quest.STT == (int)EQuestSTT.Acheive)
            .Select(quest => MasterData.Quest.Find(quest.DF)).Where(master => master is { INVISIBLE: false }).DistinctBy(master => master!.DF)
            .Select(master => master!.NAME + '\t' + Paid(master))));
        Preferences.SetString(MetKey, Names(quests, quest => quest.IsOrder() && quest.STP == (int)EQuestSTP.OnAcheive));
        Preferences.Save();
    }

    /// <summary>The player has seen the battle end: its result, its flight or its loss.</summary>
    public static void Closed()
    {
        if ((State)Preferences.GetInt(StateKey) == State.None)
            return;
        Forget();
        Preferences.Save();
    }

    /// <summary>
    /// A scripted battle of the guided start is won and about to be told to the world, its result still to be read: a window closed
    /// before the result is closed leaves the rise in level that it shows to be shown again on the return.
    /// </summary>
    public static void LessonWon(int number)
    {
        Preferences.SetInt(LessonKey, number);
        Preferences.Save();
    }

    /// <summary>The result of a scripted battle has been read to its end and closed.</summary>
    public static void LessonShown()
    {
        if (!Preferences.Has(LessonKey))
            return;
        Preferences.Delete(LessonKey);
        Preferences.Save();
    }

    /// <summary>The scripted battle whose victory was told and whose result was never read to its end, once; 0 when there is none.</summary>
    public static int TakeUnseenLesson()
    {
        if (!Preferences.Has(LessonKey))
            return 0;
        var number = Preferences.GetInt(LessonKey);
        Preferences.Delete(LessonKey);
        Preferences.Save();
        return number;
    }

    /// <summary>
    /// On the player's return: gives up a battle left unfinished, so that the world holds no battle that nobody plays and the player
    /// gets nothing from it, and says what became of a battle left. Nothing when the last battle was seen to its end.
    /// </summary>
    public static void SettleOnReturn()
    {
        var enemy = Preferences.GetString(EnemyKey);
        var (ether, exp) = (Preferences.GetInt(EtherKey), Preferences.GetInt(ExpKey));
        var state = (State)Preferences.GetInt(StateKey);
        if (state == State.Reported && PaidWhileAway(ether) is { } paid)
        {
            Tell([ReportedText(enemy, paid.Ether, paid.Drops)]);
            Forget();
            Preferences.Save();
            return;
        }

        switch (state)
        {
            // A report that the world never took leaves the battle open there.
            case State.Open or State.Reported:
                var battleId = Preferences.GetInt(IdKey);
                IsSettling = true;
                NetworkManager.BattleEscape(battleId, [], 0, answer =>
                {
                    IsSettling = false;
                    if (answer is { ERR: 0 })
                        Tell([GivenUpText(enemy)]);
                });
                break;
            case State.Won:
                Tell([
                    WonText(enemy, ether, exp, Preferences.GetString(DropsKey)),
                    .. Split(ClearedKey).Select(quest => ClearedText(quest.Split('\t')[0], quest.Split('\t') is [_, var paid] ? paid : "")),
                    .. Split(MetKey).Select(MetText),
                ]);
                break;
            default:
                return;
        }
        Forget();
        Preferences.Save();
    }

    /// <summary>
    /// What the world has given since the victory was reported, as it holds the player on the return: nothing when it has given nothing,
    /// and the report, whose answer was lost with the window, never reached it.
    /// </summary>
    static (int Ether, string Drops)? PaidWhileAway(int etherBefore)
    {
        var state = GameStateManager.Instance;
        var held = Preferences.GetString(HeldKey).Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var come = state.Inventory.AllAndContainer.Where(item => !held.Contains(item.ID.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToList();
        var ether = Math.Max(state.Mana - etherBefore, 0);
        if (ether == 0 && come.Count == 0)
            return null;
        return (ether, Counted(come.GroupBy(item => item.DF).Select(kind => (MasterData.Item.Find(kind.Key)?.NAME ?? "", kind.Count()))));
    }

    /// <summary>Whether the word of a battle left is still awaited from the world, before the hub's own notices come.</summary>
    public static bool IsSettling { get; private set; }

    // The word has a window of its own, read before the hub's notices come and closed by the player, rather than a line that passes.
    static void Tell(string[] lines) => DialogCommon.CreateOKDialog(string.Join('\n', lines));

    public static string GivenUpText(string enemy) => $"上次與{enemy}的戰鬥沒有打完就離開了，已當作逃跑。";

    /// <param name="drops">What the enemies dropped, each named with its count, as "果凍球×2、紅莓×1"; empty for nothing.</param>
    public static string WonText(string enemy, int ether, int exp, string drops = "") => drops.Length == 0
        ? $"上次與{enemy}的戰鬥已經勝利，得到了{ether:N0}乙太與{exp:N0}經驗。"
        : $"上次與{enemy}的戰鬥已經勝利，得到了{ether:N0}乙太與{exp:N0}經驗，還撿到了：{drops}。";

    /// <summary>The word of a victory whose answer was lost with the window: what the world has given for it since it was reported.</summary>
    public static string ReportedText(string enemy, int ether, string drops = "") => drops.Length == 0
        ? $"上次與{enemy}的戰鬥已經勝利，得到了{ether:N0}乙太。"
        : $"上次與{enemy}的戰鬥已經勝利，得到了{ether:N0}乙太，還撿到了：{drops}。";

    /// <param name="paid">What the quest pays, each named with its count, as "乙太×150、果凍球×2"; empty for nothing.</param>
    public static string ClearedText(string quest, string paid = "") => paid.Length == 0
        ? $"那場戰鬥完成了任務「{quest}」。"
        : $"那場戰鬥完成了任務「{quest}」，獲得了：{paid}。";

    /// <summary>What a quest pays on its clear, currencies first, each named with its count.</summary>
    public static string Paid(MasterQuestInfo master) => QuestPay.Text(master);

    static string Counted(IEnumerable<(string Name, int Count)> things) =>
        string.Join("、", things.Where(thing => thing.Name.Length > 0).Select(thing => $"{thing.Name}×{thing.Count:N0}"));

    public static string MetText(string quest) => $"那場戰鬥達成了任務「{quest}」的目標，去回報吧。";

    // Quest names hold no line break, so one parts them.
    static string Names(QuestDetail[]? quests, Func<QuestDetail, bool> which) => string.Join('\n',
        (quests ?? []).Where(which).Select(quest => MasterData.Quest.Find(quest.DF)).Where(master => master is { INVISIBLE: false })
            .Select(master => master!.NAME).Distinct());

    static string[] Split(string key) => Preferences.GetString(key).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    static void Forget()
    {
        foreach (var key in new[] { IdKey, EnemyKey, StateKey, EtherKey, ExpKey, ClearedKey, MetKey, DropsKey, HeldKey })
            Preferences.Delete(key);
    }
}
