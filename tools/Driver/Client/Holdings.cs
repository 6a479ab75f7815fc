using System.Globalization;
using System.Text.RegularExpressions;

namespace Greenvine.Driver;

/// <summary>What the screen says of the player's own holdings, where a player can see it: currencies, the hero's level, taken quests.</summary>
static class Holdings
{
    /// <summary>One amount that the screen shows.</summary>
    /// <param name="What">Where it shows, as a player would say it.</param>
    /// <param name="Kind">What of the world it counts: "wealth N", "level", "quests taken", "quest N taken" or "new recipes".</param>
    public sealed record Shown(string What, string Kind, long Amount);

    /// <summary>What of a currency has come in and waits for its own screen to be told: the bar leaves it out until then.</summary>
    public static long Untold(EWealthKind kind)
    {
        var state = GameStateManager.Instance;
        return state != null ? state.GetWealth((int)kind) - state.GetShownWealth((int)kind) : 0;
    }

    public static Shown[] Read()
    {
        var texts = OnScreen.Texts().ConvertAll(text => text.Label);
        var covers = OnScreen.Covers();
        bool IsSeen(Label? label) => label != null && texts.Contains(label) && !OnScreen.IsHidden(label.Owner, covers);

        List<Shown> shown = [];
        foreach (var bar in Scenes.FindAll<Game_UI_Status>().Where(bar => bar.Owner.IsActiveInHierarchy))
        {
            (Label? Label, EWealthKind Kind)[] counters = [(bar.m_sMana, EWealthKind.eETHER), (bar.m_sCall, EWealthKind.eCALL), (bar.m_sSpoon, EWealthKind.eSPOON)];
            foreach (var (label, kind) in counters)
            {
                // A counter rolls towards a new amount for a moment, and says another at each glance while it does. What has come in and
                // is still to be told by its own screen, as a login bonus before its page, the counter leaves out until then.
                if (IsSeen(label) && Number(label!.Text) is { } amount)
                    shown.Add(new($"the currency bar's {kind}", $"wealth {(int)kind}", amount + Untold(kind)));
            }
        }

        if (Academy_Manager.GetInst() != null && Scenes.Find<AcademyLauncher>() is var hub && hub != null && IsSeen(hub.m_sPlayerLevel)
            && Number(hub.m_sPlayerLevel.Text) is { } level)
            shown.Add(new("the hub's name plate", "level", level));

        // Wherever a caption says how much of a currency the player holds, the number beside it is what the world holds; a battle's
        // result counts its ether up, and its own rule reads it once it has counted.
        var battle = Game_UI_BA_Manager.GetInst();
        var result = battle != null && battle.m_resultManager != null ? battle.m_resultManager.m_sInfo : null;
        var seen = OnScreen.Texts().Where(text => !OnScreen.IsHidden(text.Label.Owner, covers)
                && (result == null || !text.Label.Owner.IsBelow(result.Owner)))
            .Select(text => (text.Text, text.ScreenRect));
        shown.AddRange(Captioned(seen, HeldCaptions()));

        foreach (var guide in Scenes.FindAll<GuideTop>().Where(guide => guide.m_guideObj.IsActiveInHierarchy))
        {
            if (IsSeen(guide.m_text1) && guide.m_text1.Text == guide.m_notOrderMessage || IsSeen(guide.m_text2) && guide.m_text2.Text == guide.m_notOrderMessage)
                shown.Add(new("the guide strip", "quests taken", 0));
        }

        // The alchemy tile of a launcher, the hub's or the field's, counts the recipes not yet seen, and shows no count for none.
        foreach (var launcher in Scenes.FindAll<LauncherBase>().Where(launcher => launcher.Owner.IsActiveInHierarchy))
        {
            var badge = launcher.m_sAlterBadge;
            var tile = badge != null ? badge.Owner.Parent : null;
            var caption = tile != null ? tile.GetAllBelow<Label>().Find(label => label.Text == "調合") : null;
            if (badge == null || !IsSeen(caption))
                continue;
            var count = badge.Owner.IsActiveInHierarchy ? IsSeen(badge) ? Number(badge.Text) : null : 0;
            if (count is { } recipes)
                shown.Add(new($"the {(launcher is AcademyLauncher ? "hub's" : "field's")} launcher's 調合 count", "new recipes", recipes));
        }

        // A quest's bar marked 進行中 says that the quest is taken.
        foreach (var bar in Scenes.FindAll<QuestBar>().Where(bar => bar.m_goProgressMark.IsActiveInHierarchy))
        {
            if (bar.m_goProgressMark.GetBelow<Label>() is var mark && IsSeen(mark) && bar.Info != null)
                shown.Add(new($"the quest board's bar of {bar.Master.NAME}", $"quest {bar.Info.DF} taken", 1));
        }

        // A quest's detail offers 接受 for a quest that is not taken, and 放棄 for one that is.
        foreach (var detail in Scenes.FindAll<QuestDetailWindow>().Where(detail => detail.Owner.IsActiveInHierarchy && detail.Shown?.QST != null))
        {
            var (action, df) = (detail.m_sAction, detail.Shown!.QST.DF);
            var name = MasterData.Quest.Find(df)?.NAME ?? $"quest {df}";
            bool Offers(Button? button) => button != null && button.Owner.IsActiveInHierarchy && IsSeen(button.Owner.GetBelow<Label>());
            if (Offers(action.sOrderButton) || Offers(action.sOrderSmallButton))
                shown.Add(new($"the quest detail's 接受 of {name}", $"quest {df} taken", 0));
            if (Offers(action.sCancelButton) || Offers(action.sCancelSmallButton))
                shown.Add(new($"the quest detail's 放棄 of {name}", $"quest {df} taken", 1));
        }

        return [.. shown];
    }

    /// <summary>
    /// The captions that say how much of a currency the player holds, "持有" and its name, each with the kind it counts; the battle's
    /// continue and the quest's cost keep the game's own "所持" before the name.
    /// </summary>
    static Dictionary<string, string> HeldCaptions() =>
        // Before the tables are read, as on the title, no currency has a name.
        MasterData.Wealth == null ? [] : MasterData.Wealth.List.Where(wealth => wealth.NAME.Length > 0).DistinctBy(wealth => wealth.NAME)
            .SelectMany(wealth => new[] { "持有", "所持" }.Select(word => (Caption: word + wealth.NAME, Kind: $"wealth {wealth.DF}")))
            .ToDictionary(held => held.Caption, held => held.Kind);

    /// <summary>
    /// Each amount that a caption heads: the number after the caption in its own text, or else the nearest number to its right on its
    /// row. A caption with no number beside it says nothing.
    /// </summary>
    public static IEnumerable<Shown> Captioned(IEnumerable<(string Text, Rect Box)> texts, IReadOnlyDictionary<string, string> captions)
    {
        var all = texts.ToList();
        foreach (var (text, box) in all)
        {
            var caption = captions.Keys.Where(caption => text.StartsWith(caption, StringComparison.Ordinal)).MaxBy(caption => caption.Length);
            if (caption == null)
                continue;
            var rest = text[caption.Length..].Trim(' ', '　', ':', '：');
            var amount = rest.Length > 0 ? Number(rest)
                : all.Where(other => other.Box.X >= box.Right - 1 && other.Box.X - box.Right < RowReach
                        && Math.Abs(other.Box.Center.Y - box.Center.Y) < box.Height / 2 && Number(other.Text) != null)
                    .OrderBy(other => other.Box.X).Select(other => Number(other.Text)).FirstOrDefault();
            if (amount is { } held)
                yield return new($"\"{caption}\"", captions[caption], held);
        }
    }

    // How far to the right of its caption a number still reads as the caption's.
    const float RowReach = 480;

    /// <summary>The words that head a time that has passed: when a board last counted.</summary>
    public const string LastCounted = "最後更新時間";

    /// <summary>The texts that a player can see which say when something last happened.</summary>
    public static string[] Times() => [.. OnScreen.Texts().Select(text => text.Text).Where(text => text.StartsWith(LastCounted, StringComparison.Ordinal))];

    /// <summary>Each of these texts whose time, as "M月D日 HH:mm" in the year of the clock, lies after the clock.</summary>
    public static IEnumerable<string> Later(IEnumerable<string> texts, DateTime now)
    {
        foreach (var text in texts)
        {
            var match = Regex.Match(text, @"(\d{1,2})月(\d{1,2})日\s*(\d{1,2}):(\d{2})");
            if (!match.Success)
                continue;
            int Part(int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
            var time = new DateTime(now.Year, Part(1), Part(2), Part(3), Part(4), 0);
            if (time > now)
                yield return $"\"{text}\" lies after the world's clock, {now:M月d日 HH:mm}";
        }
    }

    static long? Number(string text) =>
        text.Length > 0 && long.TryParse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value) ? value : null;
}
