using System.Globalization;
using Greenvine.Game.Ranking;
using Greenvine.LocalWorld;

namespace Greenvine.Journeys;

/// <summary>
/// Watches every frame of a journey and fails it at the first where a screen says that something was given or counted that the world
/// does not hold: a login bonus's reward handed over that the home entry of this visit to the hub did not bring, an exploration's finds
/// shown that the request which ended it did not bring, a present box or badge
/// that lists other presents than the world keeps, a day's task whose count, goal or state is not the world's or a badge that counts
/// other tasks than the world leaves undone, an exploration's chances shown for a party of nobody, a line of the exploration's balloon
/// said under a name that it was not written for, a ranking's newest board that says its season has ended while no tally is told, a
/// tally told long after the season's end, the player's own score on a running board or beside its score rewards that is not what the
/// player earned, a score reward stamped as reached or not other than those points reach it, or a count
/// of new recipes, on a menu's alchemy button or on a kind of the alchemy screen, that is not the world's; and a currency's counter on
/// screen that rises by an amount that no screen has said since the counter last showed its old amount: a number that moves before
/// its reason shows.
/// </summary>
public sealed partial class Ledger
{
    /// <summary>What the screens say in one frame.</summary>
    public sealed class Frame
    {
        public bool InHub { get; set; }
        public bool OnField { get; set; }
        public bool BonusStored { get; set; }
        public bool Busy { get; set; }
        public string Handed { get; set; } = "";
        public int[][] Found { get; set; } = [];
        public int[][] HandedRewards { get; set; } = [];
        public string[][] DailyRows { get; set; } = [];
        public string? MissionBadge { get; set; }
        public string? LauncherMissionBadge { get; set; }
        public string? LauncherPresentBadge { get; set; }
        public long[]? Listed { get; set; }
        public bool NobodySent { get; set; }
        public bool ChancesShown { get; set; }
        public string? Talker { get; set; }
        public string Line { get; set; } = "";
        public string[] OwnLines { get; set; } = [];
        public RankingMngInfo? Board { get; set; }
        public bool TallyShown { get; set; }
        public string? Term { get; set; }
        public string? OwnScore { get; set; }
        /// <summary>The reward window's own score beside the score rewards, and each threshold shown with its stamp.</summary>
        public string? RewardScore { get; set; }
        public (long Score, string Stamp)[] Stamps { get; set; } = [];
        public string[] AlchemyBadges { get; set; } = [];
        public (EAlterKind Kind, string Badge)[] KindBadges { get; set; } = [];
        /// <summary>The amounts that the currency bars on screen show, each with its currency's kind.</summary>
        public Dictionary<string, int[]> Counters { get; set; } = [];
        /// <summary>Every whole number that a text on screen other than a counter says.</summary>
        public HashSet<int> Said { get; set; } = [];
    }

    /// <summary>One counter on screen: the amount it shows, for how many frames, and in which frame it began to move to it.</summary>
    sealed class Counter
    {
        public int Last;
        public int Still;
        public int Began;
    }

    readonly Dictionary<string, Counter> counters = [];
    readonly Dictionary<int, int> rested = [];
    readonly Dictionary<int, int> lastSaid = [];

    readonly Player player;
    readonly HashSet<string> checkedPages = [];
    Dictionary<string, int> quiet = [];
    Dictionary<string, int> beforeRequest = [];
    bool wasBusy;
    bool resultChecked;
    bool bonusKept;
    Dictionary<string, int>? broughtThisVisit;
    int frame;

    Ledger(Player player) => this.player = player;

    /// <summary>How many hand-overs, task rows and badges the watch has compared with the world so far.</summary>
    public int Compared { get; private set; }

    /// <summary>Starts watching the player's frames.</summary>
    public static Ledger Follow(Player player)
    {
        var ledger = new Ledger(player);
        player.Playtest.AfterFrame = ledger.Sample;
        return ledger;
    }

    /// <summary>Stops watching; every frame until now said what the world holds.</summary>
    public void End() => player.Playtest.AfterFrame = null;

    void Sample()
    {
        frame++;
        if (!player.IsRunning)
            return;
        var now = player.InGame(Read);
        if (now == null)
            return;
        var stored = player.Stored;
        var holdings = Holdings(stored);

        // A trip to the field ends the visit: what the hub hands over on the next one comes with the home entry of that one.
        if (now.OnField)
            broughtThisVisit = null;
        // The frame in which the home entry's answer keeps its login bonus for the hub shows what the world gave with it, since the last
        // frame in which no request was on its way.
        if (now.BonusStored && !bonusKept && frame > 1)
            broughtThisVisit = Gained(quiet, holdings);
        bonusKept = now.BonusStored;
        if (now.Busy && !wasBusy)
            beforeRequest = quiet;
        wasBusy = now.Busy;
        if (!now.Busy)
            quiet = holdings;
        CheckFinds(now, holdings);
        CheckCounters(now);

        CheckHandOver(now);
        CheckExploration(now);
        // While a request is on its way the world may be a step ahead of what the client has heard.
        if (now.Busy)
            return;
        CheckTasks(now, stored);
        CheckPresents(now, stored);
        CheckRanking(now, stored);
        CheckRecipes(now, stored);
    }

    // Frames for which a counter stays at one amount before its rise counts as ended, and for how many frames before a rise began
    // what a screen said still stands for it.
    const int Settled = 20;
    const int SaidBefore = 900;

    void CheckCounters(Frame now)
    {
        foreach (var said in now.Said)
            lastSaid[said] = frame;
        foreach (var (counter, (kind, shown)) in now.Counters.Select(entry => (entry.Key, (entry.Value[0], entry.Value[1]))))
        {
            if (!counters.TryGetValue(counter, out var seen))
                counters[counter] = seen = new Counter { Last = shown, Began = frame };
            else if (shown != seen.Last)
            {
                if (seen.Still >= Settled)
                    seen.Began = frame;
                (seen.Last, seen.Still) = (shown, 0);
            }
            // A counter compares only where it comes to rest: a bar made afresh rolls up from 0 to what it stood at elsewhere.
            if (++seen.Still != Settled || shown == 0)
                continue;
            if (rested.TryGetValue(kind, out var before) && shown > before
                && lastSaid.GetValueOrDefault(shown - before, int.MinValue) < seen.Began - SaidBefore)
                Fault($"the counter of currency {kind} rose from {before:N0} to {shown:N0} and no screen had said the {shown - before:N0} gained");
            rested[kind] = shown;
        }
    }

    void CheckRecipes(Frame now, User stored)
    {
        var fresh = stored.State<AlchemyProgress>().NewRecipes;
        foreach (var badge in now.AlchemyBadges)
        {
            Compared++;
            if (badge != (fresh.Count == 0 ? "" : fresh.Count.ToString()))
                Fault($"the menu's alchemy badge reads {(badge == "" ? "nothing" : badge)}, and the world keeps {fresh.Count} recipes unseen");
        }
        foreach (var (kind, badge) in now.KindBadges)
        {
            Compared++;
            var (ids, of) = (fresh.ToArray(), (int)kind);
            var count = player.InGame(() => ids.Count(df => RecipeRules.BelongsTo(new RecipeInfo { DF = df }, (EAlterKind)of)));
            if (badge != (count == 0 ? "" : count.ToString()))
                Fault($"the alchemy screen's {kind} badge reads {(badge == "" ? "nothing" : badge)}, and the world keeps {count} of its recipes unseen");
        }
    }

    // The newest board of a kind: a season that runs says when it ends and counts what the player earned in it; one that has ended is
    // being tallied, for some hours after its end, and says so.
    void CheckRanking(Frame now, User stored)
    {
        if (now.Board is not { } board || !DateTime.TryParse(board.END_DT, CultureInfo.InvariantCulture, out var end))
            return;
        var clock = player.World.Read(world => world.Now);
        var name = $"{(eRankingType)board.TYPE} ranking";
        if (now.TallyShown)
        {
            Compared++;
            if (clock - end > TimeSpan.FromDays(1))
                Fault($"the {name}'s newest board says that it is being tallied at {clock}, and its season ended at {end}");
            return;
        }
        if (now.Term is { } term && term != "")
        {
            Compared++;
            if (end < clock)
                Fault($"the {name}'s newest board says 「{term}」 with no tally, and the world's clock reads {clock}");
        }
        long? earned = (eRankingType)board.TYPE switch
        {
            eRankingType.MonthlyContribute => stored.Wallet[EWealthKind.eCONTRIBUTION],
            eRankingType.MonthlyAlchemist => stored.State<AlchemyPoints>().Total,
            _ => null,
        };
        if (board.STATE != (int)eRankingState.Opening || earned is not { } points)
            return;
        // The score rewards stamp each threshold that the player's points reach, beside the points themselves.
        if (now.RewardScore is { } told)
        {
            Compared++;
            if (told != UIDefine.GetRankingScoreString(points))
                Fault($"the {name}'s score rewards show the player's own score as {told}, and the player earned {points}");
        }
        foreach (var (score, stamp) in now.Stamps)
        {
            Compared++;
            if (stamp != RankingScoreRewardBar.StampOf(points, score))
                Fault($"the {name}'s score reward of {score:N0} is stamped {stamp}, and the player earned {points}");
        }
        if (now.OwnScore is { } shown && shown != "")
        {
            Compared++;
            if (shown != UIDefine.GetRankingScoreString(points))
                Fault($"the {name}'s newest board shows the player's own score as {shown}, and the player earned {points}");
        }
    }

    void CheckHandOver(Frame now)
    {
        if (now.Handed == "" || !checkedPages.Add(now.Handed))
            return;
        Compared++;
        foreach (var reward in now.HandedRewards)
        {
            var (key, count) = (reward[0] == 1 ? $"item {reward[1]}" : $"wealth {reward[1]}", reward[2]);
            var brought = broughtThisVisit?.GetValueOrDefault(key) ?? 0;
            if (brought < count)
                Fault($"the login bonus hands over {count} of {key} ({now.Handed}), and the home entry of this visit brought {brought} of it");
        }
    }

    // The finds are checked once a result plays; its wealth is left out, since the departure that ends at once pays from it too.
    void CheckFinds(Frame now, Dictionary<string, int> holdings)
    {
        if (now.Found.Length == 0)
        {
            resultChecked = false;
            return;
        }
        if (resultChecked)
            return;
        resultChecked = true;
        Compared++;
        var brought = Gained(beforeRequest, holdings);
        foreach (var find in now.Found)
        {
            if (brought.GetValueOrDefault($"item {find[0]}") < find[1])
                Fault($"the exploration's result shows {find[1]} of item {find[0]}, and the request that ended it brought {brought.GetValueOrDefault($"item {find[0]}")}");
        }
    }

    void CheckTasks(Frame now, User stored)
    {
        if (now.DailyRows.Length == 0 && now.MissionBadge == null && now.LauncherMissionBadge == null)
            return;
        var daily = MissionRules.Daily(stored).LST!;
        foreach (var row in now.DailyRows)
        {
            Compared++;
            var mission = daily.Find(mission => mission.NAME == row[0]);
            if (mission == null)
                Fault($"the day's tasks list 「{row[0]}」, which the world does not set");
            else if (row[1] != $"{mission.NOW}/{mission.BDR}")
                Fault($"the day's task 「{row[0]}」 reads {row[1]}, and the world counts {mission.NOW}/{mission.BDR}");
        }

        var open = daily.Count(mission => !mission.IsComplete()).ToString();
        foreach (var (where, badge) in new[] { ("the mission window's", now.MissionBadge), ("the menu's", now.LauncherMissionBadge) })
        {
            if (badge == null)
                continue;
            Compared++;
            if (badge != open && !(badge == "" && open == "0"))
                Fault($"{where} badge of the day's tasks reads {(badge == "" ? "nothing" : badge)}, and the world leaves {open} undone");
        }
    }

    void CheckPresents(Frame now, User stored)
    {
        var kept = stored.State<PresentBox>().Presents;
        if (now.Listed is { } listed)
        {
            Compared++;
            var ids = kept.Select(present => present.Id).Order().ToArray();
            if (!listed.Order().SequenceEqual(ids))
                Fault($"the present box lists [{string.Join(", ", listed.Order())}], and the world keeps [{string.Join(", ", ids)}]");
        }

        if (now.LauncherPresentBadge is { } badge && badge != kept.Count.ToString() && !(badge == "" && kept.Count == 0))
            Fault($"the menu's present badge reads {(badge == "" ? "nothing" : badge)}, and the world keeps {kept.Count} presents");
    }

    void CheckExploration(Frame now)
    {
        if (now.NobodySent && now.ChancesShown)
            Fault("the exploration shows a chance of success for a party of nobody");
        if (now.Talker != null && now.Line != "" && !now.OwnLines.Contains(now.Line))
            Fault($"the exploration's balloon says 「{now.Line}」 under {now.Talker}, whose own lines are [{string.Join(" ", now.OwnLines)}]");
    }

    static Dictionary<string, int> Holdings(User user)
    {
        var holdings = user.Wallet.Balances.ToDictionary(entry => $"wealth {entry.Key}", entry => entry.Value.Total);
        foreach (var group in user.Inventory.Items.GroupBy(item => item.DF))
            holdings[$"item {group.Key}"] = group.Count();
        return holdings;
    }

    static Dictionary<string, int> Gained(Dictionary<string, int> from, Dictionary<string, int> to) =>
        to.Where(entry => entry.Value > from.GetValueOrDefault(entry.Key))
            .ToDictionary(entry => entry.Key, entry => entry.Value - from.GetValueOrDefault(entry.Key));

    void Fault(string what)
    {
        player.Playtest.AfterFrame = null;
        throw player.Failure($"At frame {frame} {what}.");
    }

    static Frame? Read()
    {
        var menus = System_MenuManager.GetInst();
        if (menus == null)
            return null;
        var kind = menus.GetNowMenu();
        var now = new Frame
        {
            InHub = kind == System_MenuManager.eSystemMenuKind.Academy,
            OnField = kind == System_MenuManager.eSystemMenuKind.Field,
            BonusStored = Preferences.Has(GameDefine.sKEY_LOGINBONUS_INFO),
            Busy = NetworkManager.IsExec(),
        };
        ReadHandOver(now);
        ReadFinds(now);
        ReadTasks(now);
        ReadPresents(now);
        ReadExploration(now);
        ReadRanking(now);
        ReadRecipes(now);
        ReadCounters(now);
        return now;
    }

    static void ReadCounters(Frame now)
    {
        var bars = Scenes.FindAll<Game_UI_Status>().Where(bar => bar.Owner.IsActiveInHierarchy).ToList();
        var labels = new HashSet<Label>();
        foreach (var bar in bars)
        {
            foreach (var (kind, label) in (ReadOnlySpan<(EWealthKind, Label?)>)[(EWealthKind.eETHER, bar.m_sMana), (EWealthKind.eCALL, bar.m_sCall), (EWealthKind.eSPOON, bar.m_sSpoon)])
            {
                if (label == null || !label.Owner.IsActiveInHierarchy)
                    continue;
                labels.Add(label);
                if (int.TryParse(label.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var amount))
                    now.Counters[label.Owner.Path] = [(int)kind, amount];
            }
        }
        foreach (var seen in OnScreen.Texts().Where(seen => !labels.Contains(seen.Label)))
        {
            foreach (System.Text.RegularExpressions.Match number in Numbers().Matches(seen.Text))
            {
                if (int.TryParse(number.Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var said))
                    now.Said.Add(said);
            }
        }
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"\d{1,3}(,\d{3})+|\d+")]
    private static partial System.Text.RegularExpressions.Regex Numbers();

    // Today's reward is handed over once its panel is up over the sheet.
    static void ReadHandOver(Frame now)
    {
        var sheet = Scenes.Find<LoginBonus>();
        if (sheet == null || !sheet.m_GetItem.IsActiveInHierarchy || sheet.Today is not { } today)
            return;
        now.Handed = $"day {today.dayCnt} of {today.charaDf}, {string.Join(" ", today.rewards.Select(reward => $"{reward.TYPE}:{reward.DF}×{reward.CNT}"))}";
        now.HandedRewards = [.. today.rewards.Where(reward => reward.TYPE is 1 or 2).Select(reward => new[] { reward.TYPE, reward.DF, reward.CNT })];
    }

    static void ReadFinds(Frame now)
    {
        var result = Scenes.Find<TreasureResult>();
        if (result == null || result.Result?.RWD is not { } reward)
            return;
        now.Found = [.. (reward.TRS ?? []).Concat(reward.ITM ?? []).GroupBy(find => find.DF).Select(group => new[] { group.Key, group.Sum(find => find.CNT) })];
    }

    static void ReadTasks(Frame now)
    {
        var window = Scenes.Find<MissionManager>();
        if (window != null && window.Owner.IsActiveInHierarchy && window.m_goActiveRoot.IsActiveInHierarchy)
        {
            now.MissionBadge = window.m_scrBadgeNum.Owner.IsActiveInHierarchy ? window.m_scrBadgeNum.Text : "";
            if (window.m_eMode == Mission.eMode.Daily)
                now.DailyRows = [.. Scenes.FindAll<MissionBar>()
                    .Where(bar => bar.Owner.IsActiveInHierarchy && bar.Owner.Name != "MissionBar" && bar.m_goDailyActiveAry.Any(part => part.IsActiveInHierarchy))
                    .Select(bar => new[] { Text(bar, MissionBar.eLabel.Title), Text(bar, MissionBar.eLabel.Progress) })];
        }

        var launcher = Scenes.Find<LauncherBase>();
        if (launcher != null && launcher.m_sMissionBadge != null && launcher.Owner.IsActiveInHierarchy && launcher.m_sMissionBadge.Owner.IsActiveInHierarchy)
            now.LauncherMissionBadge = launcher.m_sMissionBadge.Text;
    }

    static string Text(MissionBar bar, MissionBar.eLabel label) =>
        bar.m_scrLabelAry.ElementAtOrDefault((int)label) is var shown && shown != null ? shown.Text : "";

    static void ReadPresents(Frame now)
    {
        var box = Scenes.Find<PresentManager>();
        if (box != null && box.Owner.IsActiveInHierarchy)
            now.Listed = [.. box.Listed.Select(present => present.ID)];
        var hub = Scenes.Find<AcademyLauncher>();
        if (hub != null && hub.Owner.IsActiveInHierarchy && hub.m_sPresentNum.Owner.IsActiveInHierarchy)
            now.LauncherPresentBadge = hub.m_sPresentNum.Text;
    }

    static void ReadExploration(Frame now)
    {
        var preparation = Scenes.Find<TreasurePreparation>();
        if (preparation != null && preparation.Owner.IsActiveInHierarchy && preparation.Info is { } set
            && !NetworkManager.IsExec())
        {
            var edit = Scenes.Find<TreasurePartyEdit>();
            var (info, rates) = edit != null && edit.Owner.IsActiveInHierarchy && edit.Info != null
                ? (edit.Info, edit.m_sScuccessRate)
                : (set, preparation.m_sSuccessRate);
            now.NobodySent = info.HFM?.FRM is not { Count: > 0 };
            now.ChancesShown = rates.m_sSuccessPercent.Owner.Parent!.IsActiveInHierarchy;
        }

        var screen = Scenes.Find<TreasureManager>();
        if (screen != null && screen.Owner.IsActiveInHierarchy && screen.m_sTalkerName.Text != "？？？")
        {
            var member = GameStateManager.Instance.sParty?.MMB?.Find(member => GameUtil.GetCharacterName(member.DF) == screen.m_sTalkerName.Text);
            now.Talker = screen.m_sTalkerName.Text;
            now.Line = screen.m_sTalk.Text;
            now.OwnLines = member == null ? []
                : MasterData.Treasure.m_vList.Find(messages => messages.iCharaID == UIDefine.GetCharaID(member.DF))?.vContent.ToArray() ?? [];
        }
    }

    static void ReadRanking(Frame now)
    {
        var screen = RankingUIManager.Instance;
        if (screen == null || !screen.m_bInitialized || !screen.m_goScreenRoot.IsActiveInHierarchy || !screen.m_sLatest.IsActive()
            || screen.m_iPageNow != -1 || screen.m_sBoard.GetInfo() is not { } info || info.TYPE != (int)screen.m_eRankingType)
            return;
        var latest = screen.m_sLatest;
        now.Board = info;
        now.TallyShown = latest.m_goCountRoot.IsActiveInHierarchy;
        now.Term = latest.m_sTerm.Owner.IsActiveInHierarchy ? latest.m_sTerm.Text : null;
        var own = screen.m_sBoard.m_sMyStatus;
        now.OwnScore = own.Owner.IsActiveInHierarchy ? own.m_sScore.Text : null;
        var reward = screen.m_sReward;
        if (!reward.m_goRoot.IsActiveInHierarchy || !reward.m_sScoreView.m_goRoot.IsActiveInHierarchy)
            return;
        now.RewardScore = reward.m_sScoreView.m_sMyScore.Text;
        now.Stamps = [.. reward.GetAllBelow<RankingScoreRewardBar>().Where(bar => bar.Owner.IsActiveInHierarchy && bar.m_sScore.Text != "")
            .Select(bar => (long.Parse(bar.m_sScore.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture), bar.m_sStamp.SpriteName))];
    }

    static void ReadRecipes(Frame now)
    {
        now.AlchemyBadges = [.. Scenes.FindAll<LauncherBase>()
            .Where(launcher => launcher.m_sAlterBadge != null && launcher.Owner.IsActiveInHierarchy && launcher.m_sAlterBadge.Owner.Parent!.IsActiveInHierarchy)
            .Select(launcher => launcher.m_sAlterBadge!.Owner.IsActiveInHierarchy ? launcher.m_sAlterBadge.Text : "")];
        now.KindBadges = [.. Scenes.FindAll<AlterCategoryButton>().Where(button => button.Owner.IsActiveInHierarchy)
            .Select(button => (button.m_eKind, button.m_sBadge.Owner.Parent!.IsActiveInHierarchy ? button.m_sBadge.Text : ""))];
    }
}
