using System.Globalization;

namespace Greenvine.Driver;

/// <summary>
/// What the screen says of items in figures, against the records that they stand for: an item's stars, quality, level and stats, and
/// how many of a kind the player holds.
/// </summary>
static class ItemFigures
{
    /// <summary>One item as the world holds it.</summary>
    public sealed record Held(long Id, int Df, int Quality, int Level, int Place);

    /// <summary>The world's items from their fields, which come apart to cross into the client's process.</summary>
    public static Held[] Records(long[] ids, int[] dfs, int[] qualities, int[] levels, int[] places) =>
        [.. ids.Select((id, index) => new Held(id, dfs[index], qualities[index], levels[index], places[index]))];

    /// <summary>Whether anything that shows an item's figures is open, so that the world's items are worth reading.</summary>
    public static bool Shows() =>
        Scenes.FindAll<ItemBar>().Exists(bar => bar.Owner.IsActiveInHierarchy) || Scenes.FindAll<ItemDetailBase>().Exists(view => view.Owner.IsActiveInHierarchy)
        || Scenes.FindAll<RecipeListIconBase>().Exists(icon => icon.Owner.IsActiveInHierarchy)
        || Scenes.FindAll<AlterExecuteWindow>().Exists(window => window.Owner.IsActiveInHierarchy)
        || Scenes.FindAll<GachaDirSingle>().Exists(card => card.Owner.IsActiveInHierarchy) || Scenes.FindAll<GachaDirMultiItem>().Exists(card => card.Owner.IsActiveInHierarchy)
        || Scenes.FindAll<Game_UI_GotItemBalloon>().Exists(balloon => balloon.Owner.IsActiveInHierarchy && balloon.Step == Game_UI_GotItemBalloon.EStep.eDISP_WAIT);

    /// <summary>Each figure shown that is not what its record gives, one line each.</summary>
    /// <param name="world">Every item that the world holds for the player.</param>
    public static string[] Unlike(IReadOnlyList<Held> world)
    {
        var view = new View(world.ToDictionary(item => item.Id));
        return [.. Bars(view), .. Details(view), .. Draws(view), .. HeldCounts(world, view), .. Graphs(), .. Gains(view)];
    }

    /// <summary>What a glance sees: the texts in view and the covers over them, and the world's items by id.</summary>
    sealed class View(Dictionary<long, Held> byId)
    {
        readonly List<SceneObject> covers = OnScreen.Covers();
        readonly List<Label> texts = OnScreen.Texts().ConvertAll(text => text.Label);

        public Held? Record(long id) => byId.GetValueOrDefault(id);

        public bool IsSeen(Label? label) => label != null && texts.Contains(label) && !OnScreen.IsHidden(label.Owner, covers);

        /// <summary>A cell is judged only while the whole of it is in view: at a list's edge its stars may be clipped away.</summary>
        public bool IsWhole(Component part) =>
            part.Owner.Get<Area>() is var area && area != null && OnScreen.IsWhole(area) && !OnScreen.IsHidden(part.Owner, covers);
    }

    static int Stars(LimitBreakMark mark) =>
        mark.Owner.IsActiveInHierarchy ? mark.GetAllBelow<Sprite>().Count(star => star.Owner != mark.Owner && star.IsVisible) : 0;

    /// <summary>An item bar's stars, 品質 and Lv, against the world's record of its copy, or for a kind none.</summary>
    static IEnumerable<string> Bars(View view)
    {
        var kinds = KindBars();
        foreach (var bar in Scenes.FindAll<ItemBar>())
        {
            if (bar.ItemDF == 0 || bar.CharaDF != 0 || !view.IsWhole(bar))
                continue;
            var name = NameOf(bar.ItemDF);
            var record = bar.Info != null ? view.Record(bar.Info.ID) : null;
            var quality = record?.Quality ?? bar.ItemQuality;
            var kind = kinds.GetValueOrDefault(bar);
            var (stars, wanted) = (Stars(bar.m_sLimitBreak), kind != null ? 0 : GameUtil.GetQualityStarNum(quality));
            if (stars != wanted)
                yield return kind != null ? $"the item bar of {name} in {kind}, which stands for a kind of item, shows {stars} stars; a kind has no quality"
                    : $"the item bar of {name} shows {stars} stars; its quality {quality} has {wanted}{Whose(record)}";
            if (record == null)
                continue;
            var strip = bar.m_sSubInfo;
            if (view.IsSeen(strip.m_sQuality) && strip.m_sQuality.Text != Plain(record.Quality))
                yield return $"the item bar of {name} says 品質 {strip.m_sQuality.Text}; the world's is {record.Quality} (item {record.Id})";
            if (view.IsSeen(strip.m_sLv) && strip.m_sLv.Text != Plain(record.Level))
                yield return $"the item bar of {name} says Lv {strip.m_sLv.Text}; the world's is {record.Level} (item {record.Id})";
        }
    }

    /// <summary>An item's detail: its stars, 品質 and stats against the world's record of the item.</summary>
    static IEnumerable<string> Details(View view)
    {
        foreach (var detail in Scenes.FindAll<ItemDetailBase>())
        {
            if (!detail.Owner.IsActiveInHierarchy || !view.IsSeen(detail.m_sName))
                continue;
            if (detail.Info == null)
            {
                if (ShownUnlike(detail, view) is { } unlike)
                    yield return unlike;
                continue;
            }
            if (view.Record(detail.Info.ID) is not { } record || MasterData.Item.Load(record.Df) is not { } master || master.NAME != detail.m_sName.Text)
                continue;
            var (stars, wanted) = (Stars(detail.m_sLimitBreak), GameUtil.GetQualityStarNum(record.Quality));
            if (stars != wanted)
                yield return $"the detail of {master.NAME} shows {stars} stars; its quality {record.Quality} has {wanted}{Whose(record)}";
            if (view.IsSeen(detail.m_sQuarity) && detail.m_sQuarity.Text != Plain(record.Quality))
                yield return $"the detail of {master.NAME} says 品質 {detail.m_sQuarity.Text}; the world's is {record.Quality} (item {record.Id})";
            if (detail is ItemDetailEquipment equipment && equipment.m_sParam.Owner.IsActiveInHierarchy
                && StatsUnlike(equipment.m_sParam, master, record, view) is { } stats)
                yield return $"the detail of {master.NAME} {stats}";
            if (detail.m_sSkillList.Owner.IsActiveInHierarchy && SkillsUnlike(detail.m_sSkillList, master, record) is { } skills)
                yield return $"the detail of {master.NAME} {skills}";
        }
    }

    /// <summary>
    /// A detail of an item that the player does not hold, such as a good or a reward: its stars and skills are those of the quality
    /// that it says.
    /// </summary>
    static string? ShownUnlike(ItemDetailBase detail, View view)
    {
        if (MasterData.Item.Load(detail.m_sName.Text is var name && name.Length > 0 ? IdOf(name) : 0) is not { } master || !view.IsSeen(detail.m_sQuarity)
            || !int.TryParse(detail.m_sQuarity.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var quality))
            return null;
        var shown = new Held(0, master.DF, quality, 0, 0);
        var (stars, wanted) = (Stars(detail.m_sLimitBreak), GameUtil.GetQualityStarNum(quality));
        if (stars != wanted)
            return $"the detail of {master.NAME} shows {stars} stars; the quality {quality} that it says has {wanted}";
        return detail.m_sSkillList.Owner.IsActiveInHierarchy && SkillsUnlike(detail.m_sSkillList, master, shown) is { } skills
            ? $"the detail of {master.NAME} at the quality that it says {skills}" : null;
    }

    static int IdOf(string name) => MasterData.Item.List.Find(item => item.NAME == name)?.DF ?? 0;

    /// <summary>A draw's cards: the single draw's stats, and each card's stars, are those of the item that the world gave.</summary>
    static IEnumerable<string> Draws(View view)
    {
        foreach (var card in Scenes.FindAll<GachaDirSingle>().Where(card => card.m_sItem.goRoot != null && card.m_sItem.goRoot.IsActiveInHierarchy))
        {
            if (view.Record(card.Shown.ID) is not { } record || MasterData.Item.Load(record.Df) is not { } master)
                continue;
            if (StatsUnlike(card.m_sItem.sParamList, master, record, view) is { } stats)
                yield return $"the draw's card of {master.NAME} {stats}";
            if (card.m_sItem.sSkillList.Owner.IsActiveInHierarchy && SkillsUnlike(card.m_sItem.sSkillList, master, record) is { } skills)
                yield return $"the draw's card of {master.NAME} {skills}";
        }
        foreach (var card in Scenes.FindAll<GachaDirMultiItem>().Where(card => card.HasData && card.Data.DF != 0 && card.m_sItem.sLimitBreakMark != null))
        {
            if (view.Record(card.Data.ID) is not { } record || !view.IsWhole(card.m_sItem.sLimitBreakMark))
                continue;
            var (stars, wanted) = (Stars(card.m_sItem.sLimitBreakMark), GameUtil.GetQualityStarNum(record.Quality));
            if (stars != wanted)
                yield return $"the draw's card of {NameOf(record.Df)} shows {stars} stars; its quality {record.Quality} has {wanted}{Whose(record)}";
        }
    }

    /// <summary>What tells of items just got names each of them with its quality, as the world holds it, beside its picture.</summary>
    static IEnumerable<string> Gains(View view)
    {
        foreach (var balloon in Scenes.FindAll<Game_UI_GotItemBalloon>())
        {
            if (!balloon.Owner.IsActiveInHierarchy || balloon.Step != Game_UI_GotItemBalloon.EStep.eDISP_WAIT)
                continue;
            foreach (var item in balloon.GetAllBelow<Game_UI_GotItemBalloonItem>().Where(item => item.Owner.IsActiveInHierarchy && item.Info != null))
            {
                // A balloon under a window that covers it, as the discard screen does, tells the player nothing.
                var bar = item.GetBelow<ItemBar>();
                if (bar == null || !view.IsWhole(bar))
                    continue;
                var (info, name) = (item.Info!, NameOf(item.Info!.DF));
                var quality = view.Record(info.ID)?.Quality ?? info.QTY;
                if (!view.IsSeen(item.m_sName) || item.m_sName.Text != name)
                    yield return $"the got-item balloon shows {name} (item {info.ID}) without its name";
                if (!view.IsSeen(item.m_sQuality) || item.m_sQuality.Text != "品質" + Plain(quality))
                    yield return $"the got-item balloon shows {name} (item {info.ID}) without its quality {quality}";
            }
        }
    }

    /// <summary>A material slot's quality marks have no more places than an item's quality has stars.</summary>
    static IEnumerable<string> Graphs()
    {
        var most = GameUtil.GetQualityStarNum(EQuality.eMAX);
        foreach (var graph in Scenes.FindAll<AlterExecuteMaterialGraph>().Where(graph => graph.GetAllBelow<Sprite>().Exists(mark => mark.IsVisible)))
        {
            if (graph.Places > most)
                yield return $"a material slot's quality marks have {graph.Places} places; an item's quality has at most {most} stars";
        }
    }

    /// <summary>Every count of a kind held that a screen shows, against what the world holds of it where the screen may count it.</summary>
    static IEnumerable<string> HeldCounts(IReadOnlyList<Held> world, View view)
    {
        var container = !System_MenuManager.IsField() && GameStateManager.Instance.UseContainerItem;
        int Count(int df) => world.Count(item => item.Df == df && (EStorageKind)item.Place switch
        {
            EStorageKind.eRUCK or EStorageKind.eEQUIP or EStorageKind.eSUBEQUIP or EStorageKind.eVIS_EQUIP => true,
            EStorageKind.eCONTAINER => container,
            _ => false,
        });

        List<(string Where, int Df, Label Label)> shown = [];
        foreach (var icon in Scenes.FindAll<RecipeListIconBase>().Where(icon => icon.Owner.IsActiveInHierarchy && icon.Master != null))
            shown.Add(($"the recipe list's {icon.Master.NAME}", icon.Master.DF, icon.HeldCount));
        foreach (var row in Scenes.FindAll<ItemDetailAlterListItem>().Where(row => row.Owner.IsActiveInHierarchy && row.RecipeID != 0))
            shown.Add(($"the item detail's recipe row of {NameOf(row.RecipeID)}", row.RecipeID, row.m_sHaveNum));
        foreach (var window in Scenes.FindAll<AlterExecuteWindow>().Where(window => window.Owner.IsActiveInHierarchy && window.TargetItem != null))
            shown.Add(($"the craft's 持有 of {window.TargetItem.NAME}", window.TargetItem.DF, window.ExecuteButton.m_sAmount));

        foreach (var (where, df, label) in shown)
        {
            if (!view.IsSeen(label) || !int.TryParse(label.PlainText, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                continue;
            if (number != Count(df))
                yield return $"{where} says {number} held; the world holds {Count(df)}";
        }
    }

    /// <summary>The bars that stand for a kind of item, not for one copy, with where they are: copies of a kind differ in quality.</summary>
    static Dictionary<ItemBar, string> KindBars()
    {
        Dictionary<ItemBar, string> kinds = [];
        void Add(IEnumerable<Component> owners, Func<Component, IEnumerable<ItemBar>> bars, string where)
        {
            foreach (var owner in owners)
            {
                foreach (var bar in bars(owner))
                    kinds[bar] = where;
            }
        }

        Add(Scenes.FindAll<PartyItemListItem>(), row => row.GetAllBelow<ItemBar>(), "a battle item's slot");
        Add(Scenes.FindAll<ItemBarWithDetail>(), cell => cell.GetAllBelow<ItemBar>(), "a list of what may be found");
        Add(Scenes.FindAll<InventoryListRestoreList>(), list => list.GetAllBelow<ItemBar>(), "the list of what a sale gives back");
        Add(Scenes.FindAll<InventoryListRestoreItem>(), row => [((InventoryListRestoreItem)row).m_sRestoreItem], "what a sale gives back");
        return kinds;
    }

    static string NameOf(int df) => MasterData.Item.Load(df)?.NAME ?? $"item {df}";

    static string Whose(Held? record) => record != null ? $" (item {record.Id}, as the world holds it)" : "";

    /// <summary>What is wrong with the stats that a list shows, in its order, against the item's at the world's level; none while a row is out of sight.</summary>
    static string? StatsUnlike(EquipParamList list, MasterItem master, Held record, View view)
    {
        var rows = list.m_vObjectList.FindAll(row => row.Owner.IsActiveInHierarchy);
        if (rows.Count == 0 || !rows.TrueForAll(row => view.IsSeen(row.m_sValue)))
            return null;
        var shown = rows.ConvertAll(row => row.m_sValue.Text);
        var own = Array.ConvertAll(Values(master.GetParam(record.Level)), Plain);
        return shown.SequenceEqual(own) ? null
            : $"shows the stats {string.Join("/", shown)}; at its level {record.Level} they are {string.Join("/", own)} (item {record.Id})";
    }

    /// <summary>What is wrong with the skills that a list shows, in its order, against those that the item's quality reaches.</summary>
    static string? SkillsUnlike(EquipSkillList list, MasterItem master, Held record)
    {
        var shown = list.UsedItems.Where(row => row.Owner.IsActiveInHierarchy && row.Skill != null).Select(row => row.Skill!.id).ToArray();
        var own = master.GetSkillList(record.Quality).ConvertAll(skill => skill.id);
        return shown.SequenceEqual(own) ? null
            : $"shows the skills {string.Join("/", shown)}; its quality {record.Quality} reaches {string.Join("/", own)} (item {record.Id})";
    }

    static string Plain(int number) => number.ToString(CultureInfo.InvariantCulture);

    static int[] Values(EquipParam? param) => [.. (param?.GetDispParamArray() ?? []).Where(value => value > 0)];
}
