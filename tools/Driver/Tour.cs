namespace Greenvine.Driver;

/// <summary>
/// Opens a launcher entry and taps every tab and button of what it opens, and of the dialogs and screens that those open, going back
/// from each; on every screen that it stops at it runs the layout check, and it keeps each fault with where it was first seen.
/// </summary>
public sealed class Tour(Player player, string entry)
{
    /// <summary>The entries of the hub's launcher: its bar, then its menu.</summary>
    public static readonly string[] HubEntries =
        ["最新消息", "活動", "每日課題", "禮物箱", "地圖", "調合", "強化", "隊伍", "背包", "倉庫", "任務", "活動任務", "尋寶", "商店", "轉蛋", "排行榜", "分享", "設定", "其他", "中庭"];

    // Places of the hub that a launcher's button takes the player to, where people stand under its HUD, with the button that brings the
    // player back: the tour looks at each at both shapes of the window, as a player walking there sees it.
    static readonly Dictionary<string, string> Places = new() { ["中庭"] = "大廳" };

    /// <summary>The entries of the field's launcher.</summary>
    public static readonly string[] FieldEntries = ["調合", "強化", "隊伍", "背包", "任務", "每日課題", "好友", "設定", "妖精之粉", "恢復", "治療"];

    /// <summary>The entries of the launcher where the player is.</summary>
    public static string[] Entries(Player player) => player.InGame(() => Academy_Manager.GetInst() != null) ? HubEntries : FieldEntries;

    /// <summary>
    /// Tours each entry of the launcher where the player is, each from the place where the first began: an entry that has taken the
    /// player to another field or map is followed by the way back.
    /// </summary>
    public static IEnumerable<string> All(Player player)
    {
        var (area, stage, onField) = player.InGame(() => (Game_Manager.AreaID, Game_Manager.StageID, Academy_Manager.GetInst() == null));
        foreach (var entry in Entries(player))
        {
            if (onField && player.InGame(() => (Game_Manager.AreaID, Game_Manager.StageID)) != (area, stage))
                player.Travel(area, stage);
            foreach (var fault in new Tour(player, entry).Run())
                yield return fault;
        }
    }

    /// <summary>
    /// Looks at what no launcher entry opens by itself, each from the hub, as a player meets it: every featured page of every gacha, a
    /// quest's clear, and a battle on the meadow through its end, its result and the field after it.
    /// </summary>
    public static IEnumerable<string> Moments(Player player)
    {
        var tour = new Tour(player, "轉蛋");
        tour.GoHome();
        tour.FeaturedPages();
        tour.GoHome();
        tour.QuestClear();
        tour.GoHome();
        tour.Battle();
        return tour.Faults;
    }

    // How many pages the tour turns at most on one gacha, past the last that it turns back to its first.
    const int MostPages = 12;

    /// <summary>Looks at the screen at once and a glance later, as it passes, keeping what lasted both glances.</summary>
    void Glimpse(string where)
    {
        var glance = new Glance(this, where);
        glance.Take();
        player.Frames(FramesPerGlance);
        glance.Take();
        glance.Keep();
    }

    /// <summary>Turns every gacha's pages, looking at each once it has settled: the featured items, sets and characters.</summary>
    void FeaturedPages()
    {
        player.OpenMenu("轉蛋");
        Settle("轉蛋");
        var names = player.InGame(() => Scenes.FindAll<ShopGachaListItem>().Select(item => item.m_sName.Text).Where(name => name.Length > 0).ToList());
        foreach (var name in names.Where(player.CanTap))
        {
            player.Tap(name);
            Settle($"轉蛋 > {name}");
            for (var page = 1; page <= MostPages && player.CanTap("NextPage"); page++)
            {
                player.Tap("NextPage");
                Settle($"轉蛋 > {name} > page {page + 1}");
                if (player.InGame(() => Scenes.Find<ShopGachaDetail>() is var detail && detail != null && detail.Page == 0))
                    break;
            }
        }
    }

    /// <summary>Hands over the first errand of the board that can be handed over, and looks at the clear that it plays.</summary>
    void QuestClear()
    {
        const string Clear = "任務完成！";

        player.OpenMenu("任務");
        Settle("任務");
        player.Tap("委託");
        Settle("任務 > 委託");
        foreach (var quest in player.InGame(() => Scenes.FindAll<QuestBar>().Where(bar => bar.Owner.IsActiveInHierarchy)
            .Select(bar => bar.m_sName.Text).Where(name => name.Length > 0).ToList()))
        {
            if (!player.CanTap(quest))
                continue;
            player.Tap(quest).Frames(FramesPerGlance * 2);
            if (!player.InGame(() => Scenes.FindAll<Button>().Any(button => button.Owner.Name == "Deliver" && button.Owner.IsActiveInHierarchy && button.IsEnabled)))
                continue;
            player.Tap("Deliver").Until(() => player.CanTap("HandOver"), "the hand-over").Tap("HandOver");
            player.Sees("要提交以下道具嗎？").Tap("Confirm").Sees(Clear);
            Settle($"{quest}: {Clear}");
            player.Tap("ClearOK").StopsSeeing(Clear);
            Settle($"{quest}: the board after its clear");
            return;
        }

        faults.Add("任務 > 委託: no errand on the board could be handed over, so no clear was seen");
    }

    /// <summary>Meets an enemy of the meadow and looks at the battle: its HUD, its end, its result and the field after it.</summary>
    void Battle()
    {
        const string Won = "戰鬥勝利！", End = "結束";

        player.Travel(1);
        if (guarding)
            player.LetsEnemiesNear();
        guarding = false;
        player.MeetsEnemies();
        player.Until(() =>
        {
            if (player.InGame(() => Game_Manager.GetInst() is var field && field != null && field.IsBattleNowOrWill()))
                return true;
            var enemy = player.InGame(() => RealtimeView_MultiPlay.EnemyList.Values.Concat(RealtimeView_MultiPlay.EnemyLocalList.Values)
                .OrderBy(found => Vector3.Distance(found.Position, RealtimeView_MultiPlay.CurrentCharaData!.Position)).Select(found => (Vector3?)found.Position).FirstOrDefault());
            if (enemy is { } at)
                player.Walk(at.X, at.Z);
            return false;
        }, "a battle on the meadow", 90);
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData != null), "the battle's record");
        Look("the battle's opening");
        player.Until(() => !player.CanSee("先手攻擊！") && !player.CanSee("被偷襲了！"), "the opening banner to go");
        Look("the battle's HUD");
        // The end is said for a moment, over the last blow's numbers: it is looked at as it shows, not once the screen is still.
        player.Until(() => player.CanSee("打倒了所有敵人！") || player.CanSee(Won), "the battle's end", 120);
        Glimpse("the battle's end");
        player.Sees(Won, 90);
        Look("the victory");
        while (!player.CanSee(End))
        {
            if (player.CanSee("確定"))
                player.Tap("確定");
            Look("the result");
        }

        Look("the result's end");
        player.Tap(End);
        player.ReachField();
        Look("the field after the battle");
    }

    // The entry's screen is the first level; what its buttons open the second; what theirs open is looked at, not tapped through.
    const int Depth = 3;
    const int StepsOnAScreen = 40;
    const int BackPresses = 4;
    const int FramesPerGlance = 6;
    const int GlancesToSettle = 80;
    const int GlancesStill = 3;
    const string Launcher = "選單";

    // What would take the player out of the hub or the field, or out of the game.
    static readonly string[] Leaving = ["出發", "前往", "返回標題", "登出", "刪除", "引繼", "移動", "新增帳號", "切換帳號"];

    // The launcher's own buttons, which stay where they are.
    static readonly string[] Staying = [Launcher, "中庭", "大廳"];

    readonly List<string> faults = [];
    readonly HashSet<string> known = [];
    readonly HashSet<string> tapped = [];
    readonly HashSet<string> greyed = [];
    readonly HashSet<string> held = [];
    string[] home = [];
    bool guarding;

    Player Player => player;

    /// <summary>Whose screens the tour looks at.</summary>
    public string Name => player.Profile;

    /// <summary>Where the tour has looked at the screen, in order.</summary>
    public List<string> Stops { get; } = [];

    /// <summary>What the layout check has found so far, one line each, after where it was first seen.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <summary>Looks at the screen as it stands once it is still, as the tour does at each stop.</summary>
    public void Look(string where) => Settle(where);

    /// <summary>What the layout check found, one line each, after where it was seen.</summary>
    public string[] Run()
    {
        // A field enemy that walks into the player would start a battle partway through; the tour is not about meeting them.
        guarding = player.KeepsEnemiesOff();
        try
        {
            return Tread();
        }
        finally
        {
            if (guarding)
                player.LetsEnemiesNear();
        }
    }

    string[] Tread()
    {
        GoHome();
        home = Settle(Launcher);
        Opener? opener = null;
        player.OpenMenu(entry, (x, y) => opener = player.InGame(() => TourFront.OpenerAt(x, y)));
        var shown = Settle(entry);
        OpenedBeside(entry, opener);
        if (Places.TryGetValue(entry, out var back))
        {
            Reshape();
            player.Until(() => player.CanTap(back), $"{back} to take the player back");
            player.Tap(back);
            Settle(back);
            return [.. faults];
        }

        var switches = player.InGame(TourFront.Read).Where(target => target.IsToggle).ToDictionary(target => target.Path, target => target.IsOn);
        Reshape();
        Visit([], entry, 1, home, shown);
        GoHome();
        if (switches.Keys.Any(tapped.Contains))
            SwitchBack(switches);
        return [.. faults];
    }

    /// <summary>
    /// Opens the entry again and turns its first screen's toggles back as they were when the tour began, as a player who tried every
    /// setting puts each back: first each that was on, which turns off the others of its group, then each that is still on alone.
    /// </summary>
    void SwitchBack(Dictionary<string, bool> switches)
    {
        player.OpenMenu(entry);
        Settle($"{entry} (its toggles put back)");
        foreach (var wanted in new[] { true, false })
        {
            foreach (var key in switches.Where(pair => pair.Value == wanted).Select(pair => pair.Key))
            {
                if (Array.Find(player.InGame(TourFront.Read), target => target.Path == key) is { } target && target.IsOn != wanted)
                {
                    player.Tap(target.X, target.Y);
                    Settle($"{entry} (its toggles put back)");
                }
            }
        }

        GoHome();
    }

    /// <summary>
    /// Changes the window's shape while the entry's screen is open, as a player dragging its edge does, looks at the screen in the
    /// window of the other shape, and gives the window its own shape back, looking again: a 16:9 window becomes 4:3, any other 16:9.
    /// </summary>
    void Reshape()
    {
        var (width, height) = player.InGame(() => (Display.Width, Display.Height));
        var (otherWidth, otherHeight) = width * 9 == height * 16 ? (1024, 768) : (1280, 720);
        player.Resize(otherWidth, otherHeight);
        Settle($"{entry} (the window made {otherWidth} × {otherHeight})");
        player.Resize(width, height);
        Settle($"{entry} (the window made {width} × {height} again)");
    }

    /// <param name="below">What could be tapped before this screen or dialog opened, which is not its own.</param>
    /// <param name="shown">What can be tapped now that it has opened.</param>
    void Visit(List<string> way, string where, int level, string[] below, string[] shown)
    {
        AskTheGreyed(where);
        HoldTheDetailed(where);
        HashSet<string> alike = [];
        for (var steps = 0; level < Depth && steps < StepsOnAScreen; steps++)
        {
            // Buttons of one caption and name, such as those of each member's card, do the same for another.
            var next = Array.Find(player.InGame(TourFront.Read), target => !tapped.Contains(target.Path)
                && Array.IndexOf(below, target.Path) < 0 && IsWithin(target, level) && !alike.Contains(Likeness(target)));
            if (next == null)
                return;
            var key = next.Path;
            tapped.Add(key);
            alike.Add(Likeness(next));
            var here = $"{where} > {next.Caption}";
            var windows = next.IsToggle ? player.InGame(TourFront.Windows) : [];
            var opener = next.IsToggle ? null : player.InGame(() => TourFront.OpenerOf(key));
            var looks = LookBefore(player);
            player.Tap(next.X, next.Y);
            // The tab that is on already, or the entry chosen already, is where the player is: a tap on it has nothing to do.
            if (!next.IsOn && !next.IsMute && IsSilent(looks) && known.Add($"{here} silent"))
                faults.Add($"{here}: a tap on it changes nothing on the screen and says nothing  <{key}>");
            var now = Settle(here);
            if (next.IsToggle)
                KeepWidths(here, windows, player.InGame(TourFront.Windows));

            // A button that closes the entry, as a settings window's done button does, leaves the launcher and the field or the hub
            // around it, which are not the entry's: the tour opens the entry again and goes on from where it was.
            if (!next.IsToggle && IsHome() && !now.Any(target => Array.IndexOf(shown, target) >= 0 && Array.IndexOf(home, target) < 0))
            {
                shown = Retrace(way, where);
                continue;
            }

            // A tab, a check box or a button that changes the screen in place stays where it was; one that opens something is covered.
            if (next.IsToggle || Array.IndexOf(now, key) >= 0)
            {
                // A switch that hides most of the screen, as one that shows only the model does, is switched back.
                if (!next.IsToggle && now.Length < shown.Length / 2 && player.InGame(() => TourFront.Locate(key)) is { } again)
                {
                    player.Tap(again.X, again.Y);
                    now = Settle(where);
                }

                shown = now;
                continue;
            }

            OpenedBeside(here, opener);
            Visit([.. way, key], here, level + 1, shown, now);
            if (!GoBackTo(key, where))
                shown = Retrace(way, where);
        }
    }

    /// <summary>
    /// Taps each greyed button and padlock in sight once, as a player does to learn why it does not go on, and keeps each that nothing
    /// visible answers; it then goes back to where it was.
    /// </summary>
    void AskTheGreyed(string where)
    {
        const int FramesToAnswer = 15;

        foreach (var target in player.InGame(TourFront.Greyed))
        {
            if (!greyed.Add(target.Path))
                continue;
            var before = player.InGame(TourFront.Words);
            player.Tap(target.X, target.Y).Frames(FramesToAnswer);
            var answer = player.InGame(TourFront.Words).Except(before).ToArray();
            if (answer.Length == 0 && known.Add($"{where} > {target.Caption} greyed"))
                faults.Add($"{where} > {target.Caption}: a tap on it, greyed, answers nothing  <{target.Path}>");
            Settle($"{where} > {target.Caption} (greyed)");
            if (!IsReachable(target.Path))
                GoBackTo(target.Path, where);
        }
    }

    /// <summary>
    /// Holds each thing in sight that opens a detail on a long press, once for each of its kind, and keeps each whose hold shows nothing:
    /// a player who holds an item's icon to read what it is gets an answer. It then goes back to where it was.
    /// </summary>
    void HoldTheDetailed(string where)
    {
        foreach (var target in player.InGame(TourFront.Held))
        {
            if (!held.Add(Likeness(target)))
                continue;
            var looks = LookBefore(player);
            player.Hold(target.X, target.Y);
            if (IsSilent(looks) && known.Add($"{where} > {target.Caption} held"))
                faults.Add($"{where} > {target.Caption}: a long press on it shows nothing  <{target.Path}>");
            Settle($"{where} > {target.Caption} (held)");
            if (!IsReachable(target.Path))
                GoBackTo(target.Path, where);
        }
    }

    /// <summary>
    /// Whether the screen still looks as it did before a tap, through the time that a hand waits for an answer: no screen opened, no
    /// word changed, no notice came and went. A tap that only plays a sound is silent too. What a button does as it is pressed and let
    /// go is over before the first look; what moves by itself, as a glint does, moved before the tap as well and is not looked at.
    /// </summary>
    bool IsSilent(Looks before) => IsSilent(player, before);

    /// <summary>Frames after a tap at which the screen is first, and last, held to how it looked before it.</summary>
    public const int FramesOfPress = 12, FramesToAnswer = 90;

    /// <summary>How the screen looked before a tap, and what on it moves by itself.</summary>
    public sealed record Looks(Dictionary<int, string> Steady, HashSet<int> Restless);

    /// <summary>Looks at the screen twice, a moment apart, to tell what stands still from what moves by itself.</summary>
    public static Looks LookBefore(Player player)
    {
        const int Glances = 8;

        var first = player.InGame(OnScreen.Appearance);
        HashSet<int> restless = [];
        var last = first;
        for (var glance = 0; glance < Glances; glance++)
        {
            player.Frames(FramesPerGlance * 2);
            var now = player.InGame(OnScreen.Appearance);
            restless.UnionWith(now.Keys.Union(last.Keys).Where(key => now.GetValueOrDefault(key) != last.GetValueOrDefault(key)));
            last = now;
        }

        return new(last.Where(pair => !restless.Contains(pair.Key)).ToDictionary(), restless);
    }

    /// <summary>Whether a player's screen looks through the time of an answer as it did before a tap.</summary>
    public static bool IsSilent(Player player, Looks before)
    {
        player.Frames(FramesOfPress);
        for (var frame = FramesOfPress; frame <= FramesToAnswer; frame += FramesPerGlance)
        {
            var now = player.InGame(OnScreen.Appearance);
            if (now.Keys.Any(key => !before.Restless.Contains(key) && !before.Steady.ContainsKey(key))
                || before.Steady.Any(pair => now.GetValueOrDefault(pair.Key) != pair.Value))
                return false;
            player.Frames(FramesPerGlance);
        }

        return true;
    }

    /// <summary>A window that a tap opened stands beside what opened it, or in the middle of the screen.</summary>
    void OpenedBeside(string where, Opener? opener)
    {
        if (opener == null)
            return;
        var (button, menu, before, windows, covers) = (opener.ButtonEdges, opener.MenuEdges, opener.Before, opener.Windows, opener.Covers);
        if (player.InGame(() => TourFront.OpenedAway(button, menu, before, windows, covers)) is { } away && known.Add($"{where} opened away"))
            faults.Add($"{where}: {away}");
    }

    /// <summary>
    /// A tab changes what a screen's windows hold, not their size: a window that stands where one stood before, on the same edge and as
    /// high, keeps its width.
    /// </summary>
    void KeepWidths(string where, Box[] before, Box[] after)
    {
        const float Slack = 3;

        static bool Near(float a, float b) => MathF.Abs(a - b) <= Slack;

        static bool Same(Box a, Box b) => Near(a.Min.X, b.Min.X) && Near(a.Max.X, b.Max.X) && Near(a.Min.Y, b.Min.Y) && Near(a.Max.Y, b.Max.Y);

        // A window that stays as it was, and one that was there before, are not what another turned into.
        foreach (var old in before.Where(old => !after.Any(now => Same(old, now))))
        {
            foreach (var now in after.Where(now => !before.Any(old => Same(old, now))))
            {
                if (Near(old.Min.Y, now.Min.Y) && Near(old.Max.Y, now.Max.Y) && (Near(old.Min.X, now.Min.X) || Near(old.Max.X, now.Max.X))
                    && !Near(old.Width, now.Width) && known.Add($"{where}: {old}"))
                    faults.Add($"{where}: a window changes its width with the tab, {old.Width:0} to {now.Width:0} at {old.Min.X:0}…{old.Max.X:0}");
            }
        }
    }

    /// <summary>
    /// Waits for the screen to stand still, with something to tap, and keeps what is badly laid out now and at the glance before.
    /// </summary>
    string[] Settle(string where)
    {
        // Arriving in another scene gives the player only the game's own short protection.
        guarding |= player.KeepsEnemiesOff();
        var glance = new Glance(this, where);
        Watch([glance]);
        return glance.Keep();
    }

    /// <summary>
    /// Looks at the screens of several players at the same stop, as their games play on together, until each stands still, and
    /// keeps what each tour finds.
    /// </summary>
    public static void Look(string where, params Tour[] tours)
    {
        var glances = Array.ConvertAll(tours, tour => new Glance(tour, where));
        Watch(glances);
        foreach (var glance in glances)
            glance.Keep();
    }

    static void Watch(Glance[] glances)
    {
        for (var glance = 0; glance < GlancesToSettle && !Array.TrueForAll(glances, one => one.IsStill); glance++)
        {
            // Every client of the playtest steps with each frame, so one player's frames are everyone's.
            glances[0].Tour.Player.Frames(FramesPerGlance);
            foreach (var one in glances)
                one.Take();
        }
    }

    /// <summary>What one tour has seen at a stop so far: what can be tapped, and what was badly laid out at the last two glances.</summary>
    static int pictures;

    sealed class Glance(Tour tour, string where)
    {
        string[] reachable = [], faults = [], earlier = [];
        int still;

        public Tour Tour => tour;
        public bool IsStill => still >= GlancesStill;

        public void Take()
        {
            var player = tour.Player;
            var before = reachable;
            reachable = player.InGame(TourFront.Reachable);
            (earlier, faults) = (faults, player.Layout());
            still = reachable.Length > 0 && reachable.SequenceEqual(before) && !player.InGame(TourFront.IsBusy) ? still + 1 : 0;
        }

        /// <summary>Keeps each fault that lasted two glances, the first time it is seen, and gives what can be tapped.</summary>
        public string[] Keep()
        {
            tour.Stops.Add(where);
            if (Environment.GetEnvironmentVariable("GREENVINE_TOUR_PICTURES") is { Length: > 0 } folder)
            {
                var name = string.Concat(where.Select(c => Path.GetInvalidFileNameChars().Contains(c) || c == ' ' || c == '>' ? '_' : c));
                if (name.Length > 80) name = name[..80];
                tour.Player.Shot(Path.Combine(folder, $"{tour.Player.Profile}-{++pictures:0000}-{name}.png"));
                File.AppendAllText(Path.Combine(folder, "stops.txt"), $"{tour.Player.Profile}-{pictures:0000}\t{where}\n");
            }
            foreach (var fault in faults)
            {
                if (Array.IndexOf(earlier, fault) >= 0 && tour.known.Add(fault))
                    tour.faults.Add($"{where}: {fault}");
            }

            return reachable;
        }
    }

    /// <summary>Goes back until what was tapped can be tapped again.</summary>
    bool GoBackTo(string key, string where)
    {
        for (var press = 0; press < BackPresses; press++)
        {
            // What closes by itself, as a message does, needs no key.
            if (IsReachable(key))
                return true;
            if (IsHome())
                return false;
            var before = player.InGame(TourFront.Reachable);
            player.Back();

            // The back key closes what a player could close, as the close or cancel button of the newest window would. A message that
            // it leaves has one button, which the tour taps to go on.
            if (Settle(where).SequenceEqual(before) && player.InGame(TourFront.Read) is [{ IsAnswer: true } only])
            {
                if (known.Add($"the back key leaves a window with only {only.Caption}"))
                    faults.Add($"{where}: the back key leaves a window with only {only.Caption}");
                player.Tap(only.X, only.Y);
            }
        }

        return IsReachable(key);
    }

    static string Likeness(TourTarget target) => $"{target.Caption}<{target.Path[(target.Path.LastIndexOf('/') + 1)..]}>";

    bool IsReachable(string key) => player.InGame(() => TourFront.Locate(key)) != null;

    /// <summary>Opens the entry again and taps the way back to a screen, after going back has overshot it.</summary>
    string[] Retrace(List<string> way, string where)
    {
        GoHome();
        player.OpenMenu(entry);
        foreach (var step in way)
        {
            Settle(where);
            var key = step;
            if (player.InGame(() => TourFront.Locate(key)) is not { } target)
                throw player.Failure($"The tour of {entry} could not come back to {where}.");
            player.Tap(target.X, target.Y);
        }

        return Settle(where);
    }

    void GoHome()
    {
        for (var press = 0; press < 2 * BackPresses && !IsHome(); press++)
        {
            player.Back().Frames(FramesPerGlance);
            // A screen that asks before it drops what the tour changed on it is left as a player leaves it: by saying yes.
            if (!IsHome() && player.InGame(TourFront.Read) is [_, _] asked && asked.SingleOrDefault(target => target.IsAnswer) is { } yes)
                player.Tap(yes.X, yes.Y).Frames(FramesPerGlance);
        }

        player.Until(IsHome, "the launcher to come back");
    }

    bool IsHome() => player.CanTap(Launcher) && !player.InGame(TourFront.IsBusy);

    // Another entry of the launcher, or its own buttons, have tours of their own.
    // In what a button has opened, the green buttons, which go on with what it asks, are left alone, so that nothing is bought or
    // given away.
    static bool IsWithin(TourTarget target, int level) =>
        !Array.Exists(Leaving, target.Caption.Contains) && !(level > 1 && target.IsAnswer)
        && !(target.IsLauncher && (HubEntries.Contains(target.Caption) || FieldEntries.Contains(target.Caption) || Staying.Contains(target.Caption)));
}
