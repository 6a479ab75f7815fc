using Greenvine.Game.FieldUseItem;
using System.Globalization;

namespace Greenvine.Driver;

/// <summary>The counts of items that the battle's rows and the field's item menu show, beside the bag that they count.</summary>
static class ItemCounts
{
    /// <summary>How each line begins.</summary>
    public const string Prefix = "the count of ";

    // The held-item row's order of categories.
    static readonly (int Category, string Name)[] HeldCategories =
        [((int)ECategory.eBOMB, "bombs"), ((int)ECategory.eRECOVERY, "healing items"), ((int)ECategory.eSUPPORT, "support items")];

    /// <summary>
    /// One line for each count of the battle's rows that is not what the bag holds: an item button or a held item whose count is not the
    /// copies in the bag that the battle began with less those used since, and a held item's empty place that says 0 while the battle
    /// carries an item of its kind for the rules to use on their own.
    /// </summary>
    public static IEnumerable<string> Unlike() => [.. InBattle(), .. InFieldMenu()];

    static IEnumerable<string> InBattle()
    {
        var hud = Game_UI_BA_Manager.GetInst();
        var battle = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        if (hud == null || battle == null || battle.IsFinish
            || battle.GetBattleCharaDataFromID(RealtimeView_MultiPlay.PlayerID) is not { } own)
            yield break;

        // The bag that the battle began with: the one the server sent with its start, or a scripted battle's own.
        var bag = battle.m_startCommon?.INV?.RCK ?? [];
        var used = own.useItemList.Select(id => own.RckList != null && own.RckList.TryGetValue(id, out var copy) ? copy.DF : 0).ToList();
        int Held(int df) => bag.Count(item => item.DF == df && item.HLD != 1) - used.Count(usedDf => usedDf == df);

        var manual = new List<int>();
        if (hud.m_itemManager != null && hud.m_itemManager.Owner.IsActiveInHierarchy)
        {
            foreach (var button in hud.m_itemManager.ItemList.Values.Where(button => button != null && button.m_itemData != null))
            {
                var df = button.m_itemData!.DF;
                manual.Add(df);
                if (button.count.Text != Held(df).ToString(CultureInfo.InvariantCulture))
                    yield return $"{Prefix}{button.m_itemData.NAME} on its button shows {button.count.Text}, its bag holds {Held(df)}";
            }
        }

        if (hud.m_haveItemManager == null || !hud.m_haveItemManager.Owner.IsActiveInHierarchy)
            yield break;
        foreach (var (place, icon) in hud.m_haveItemManager.m_HaveItemList.Index())
        {
            var label = icon.Owner.GetBelow<Label>(includeInactive: true);
            var shown = label != null ? label.Text : "";
            if (icon.m_master != null)
            {
                if (shown != Held(icon.m_master.DF).ToString(CultureInfo.InvariantCulture))
                    yield return $"{Prefix}{icon.m_master.NAME} among the held items shows {shown}, its bag holds {Held(icon.m_master.DF)}";
                continue;
            }
            if (place >= HeldCategories.Length)
                continue;
            var carried = own.CarriedItems.FirstOrDefault(item => !own.useItemList.Contains(item.ID) && !manual.Contains(item.DF)
                && MasterData.Item.Load(item.DF)?.CATEG == HeldCategories[place].Category);
            if (carried != null)
                yield return $"{Prefix}{HeldCategories[place].Name} among the held items shows {shown}, its bag holds "
                    + $"{MasterData.Item.Load(carried.DF)!.NAME} to use";
        }
    }

    /// <summary>The field's item menu, while it shows an item: the count now is the bag's, which every change of the bag refreshes.</summary>
    static IEnumerable<string> InFieldMenu()
    {
        var menu = Scenes.Find<Game_UI_Launcher_UseItem>();
        if (menu == null || !menu.Owner.IsActiveInHierarchy)
            yield break;
        var (name, now) = (menu.m_scrLabelAry[(int)eLabel.ItemName], menu.m_scrLabelAry[(int)eLabel.NowNum]);
        if (name == null || now == null || !now.IsVisible || name.Text == "")
            yield break;
        var held = (GameStateManager.Instance.Inventory.RCK ?? []).Count(item => MasterData.Item.Load(item.DF)?.NAME == name.Text);
        if (now.Text != held.ToString(CultureInfo.InvariantCulture))
            yield return $"{Prefix}{name.Text} in the field's item menu shows {now.Text}, its bag holds {held}";
    }
}
