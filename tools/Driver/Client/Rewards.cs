using System.Runtime.CompilerServices;

namespace Greenvine.Driver;

/// <summary>The items that the screen says the player has just got: the field's balloon after gathering and a battle result's drops.</summary>
static class Rewards
{
    /// <summary>One item that an announcement shows.</summary>
    /// <param name="Where">Which announcement, as a player would say it.</param>
    /// <param name="Showing">Tells one showing of the announcement from another: a new balloon, a new result.</param>
    public sealed record Announced(string Where, int Showing, long Id, int Df, string Name);

    public static Announced[] Read()
    {
        List<Announced> shown = [];
        foreach (var balloon in Scenes.FindAll<Game_UI_GotItemBalloon>())
        {
            if (!balloon.Owner.IsActiveInHierarchy || balloon.Step is not (Game_UI_GotItemBalloon.EStep.eBRINGIN or Game_UI_GotItemBalloon.EStep.eDISP_WAIT))
                continue;
            shown.AddRange(balloon.Announced().Select(item => new Announced("the got-item balloon", balloon.Showing, item.ID, item.DF, NameOf(item.DF))));
        }

        var hud = Game_UI_BA_Manager.GetInst();
        var info = hud != null && hud.m_resultManager != null ? hud.m_resultManager.m_sInfo : null;
        if (info != null && info.Owner.IsActiveInHierarchy && info.m_Result != null && !info.m_sInAnim.IsPlaying)
        {
            var showing = RuntimeHelpers.GetHashCode(info.m_Result);
            foreach (var icon in info.m_vDispItemIcon)
            {
                if (icon != null && icon.Owner.IsActiveInHierarchy && icon.m_sDetail != null && icon.m_sDetail.Info is { } item)
                    shown.Add(new("the battle result's drops", showing, item.ID, item.DF, NameOf(item.DF)));
            }
        }

        return [.. shown];
    }

    static string NameOf(int df) => MasterData.Item.Find(df)?.NAME ?? df.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>The items that a screen says that the player is paid by what was just done, each cell a picture with how many.</summary>
static class RewardsPaid
{
    /// <summary>Each item paid, once for each that the cell counts, with which screen and which showing of it.</summary>
    public static IEnumerable<(string Where, int Showing, string Name)> Read()
    {
        // A quest's clear shows the quest's details, whose rewards are what it pays.
        foreach (var clear in Scenes.FindAll<QuestAcheiveClearStart>().Where(clear => clear.Owner.IsActiveInHierarchy && clear.m_oClear.IsActiveInHierarchy))
        {
            foreach (var reward in clear.m_oClear.GetAllBelow<QuestReward>())
            {
                foreach (var cell in Cells(reward.m_sItemInfo.vItemBar.Select(detail => detail.sBar)))
                    yield return ("the quest's clear", RuntimeHelpers.GetHashCode(reward), cell);
            }
        }
        // An extra quest's result and a treasure exploration's open a chest for each item that they pay, and count it once open.
        foreach (var chest in Scenes.FindAll<BattleResultItemIcon>())
        {
            if (chest.Owner.IsActiveInHierarchy && chest.m_sDetail != null && chest.m_sInventoryInfo != null
                && (chest.Owner.GetAbove<ExqResult>() != null || chest.Owner.GetAbove<TreasureResult>() != null))
            {
                foreach (var cell in Cells([chest.m_sDetail]))
                    yield return ("the result's chests", RuntimeHelpers.GetHashCode(chest), cell);
            }
        }
        // A multiple draw shows each item drawn in a slot of its own; a character drawn is no item.
        foreach (var slot in Scenes.FindAll<GachaDirMultiItem>())
        {
            if (slot.Owner.IsActiveInHierarchy && slot.HasData && !slot.Data.IsChara() && MasterData.Item.Find(slot.Data.DF) is { } item)
                yield return ("the draw's result", RuntimeHelpers.GetHashCode(slot.Data), item.NAME);
        }
    }

    // The name of the item in each shown cell, once for each that it counts; a cell that shows no count shows one.
    static IEnumerable<string> Cells(IEnumerable<ItemBar> bars)
    {
        foreach (var bar in bars)
        {
            if (!bar.Owner.IsActiveInHierarchy || bar.ItemDF <= 0 || MasterData.Item.Find(bar.ItemDF) is not { } item)
                continue;
            var count = bar.m_sNum != null && bar.m_sNum.Owner.IsActiveInHierarchy
                && int.TryParse(bar.m_sNum.PlainText.TrimStart('×', 'x', ' '), System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture, out var shown) ? shown : 1;
            for (var i = 0; i < count; i++)
                yield return item.NAME;
        }
    }
}

/// <summary>What the screen says of currencies that the player has just been given, each telling distinct by its key.</summary>
static class WealthTold
{
    /// <summary>What the header's currency bars show, by the currency's name: the largest where several show.</summary>
    public static Dictionary<string, long> Header() => Holdings.Read().Where(shown => shown.What.StartsWith("the currency bar's", StringComparison.Ordinal))
        .Select(shown => (Kind: int.Parse(shown.Kind["wealth ".Length..], System.Globalization.CultureInfo.InvariantCulture), shown.Amount))
        .GroupBy(shown => shown.Kind)
        .ToDictionary(kind => NameOf(kind.Key), kind => kind.Max(shown => shown.Amount) - Holdings.Untold((EWealthKind)kind.Key));

    public static (string Key, string Name, long Amount)[] Read()
    {
        List<(string, string, long)> told = [];

        // A battle's result, once it has counted, says the ether gained.
        var hud = Game_UI_BA_Manager.GetInst();
        var info = hud != null && hud.m_resultManager != null ? hud.m_resultManager.m_sInfo : null;
        if (ResultEther.Read() is { Gained: > 0 } ether && info != null && info.m_Result is { } result)
            told.Add(($"the battle's result {RuntimeHelpers.GetHashCode(result)}", NameOf((int)EWealthKind.eETHER), ether.Gained));

        // A quest's clear shows the currencies that it pays, each with its amount.
        foreach (var clear in Scenes.FindAll<QuestAcheiveClearStart>().Where(clear => clear.Owner.IsActiveInHierarchy && clear.m_oClear.IsActiveInHierarchy))
        {
            foreach (var reward in clear.m_oClear.GetAllBelow<QuestReward>())
            {
                // Rank points show in a cell of their own, as the currency of the academy's ranking.
                foreach (var detail in reward.m_sItemInfo.vItemBar.Where(detail => (detail.wth != null || detail.rankPoint > 0) && detail.sBar.Owner.IsActiveInHierarchy))
                {
                    var count = detail.sBar.m_sNum;
                    var kind = detail.wth?.DF ?? (int)EWealthKind.eCONTRIBUTION;
                    if (count != null && count.Owner.IsActiveInHierarchy && Amount(count.PlainText) is { } amount)
                        told.Add(($"the quest's clear {RuntimeHelpers.GetHashCode(reward)} {kind}", NameOf(kind), amount));
                }
            }
        }

        // An extra quest's result shows the currencies that its clear pays among its rewards, each with its amount.
        var exq = ExqResult.GetInst();
        if (exq != null && exq.Owner.IsActiveInHierarchy)
        {
            foreach (var icon in exq.WealthShown.Where(icon => icon.Owner.IsActiveInHierarchy))
            {
                var count = icon.m_sDetail != null ? icon.m_sDetail.m_sNum : null;
                if (count != null && count.Owner.IsActiveInHierarchy && Amount(count.PlainText) is { } amount)
                    told.Add(($"the extra quest's result {RuntimeHelpers.GetHashCode(exq)} {icon.m_iWealth}", NameOf(icon.m_iWealth), amount));
            }
        }

        // A login bonus's panel shows the day's rewards, each with its amount, as its page hands them over.
        var sheet = Scenes.Find<LoginBonus>();
        if (sheet != null && sheet.m_GetItem.IsActiveInHierarchy && sheet.Today is { } today)
        {
            foreach (var reward in (today.rewards ?? []).Where(reward => reward.TYPE == 2))
                told.Add(($"the login bonus's page {RuntimeHelpers.GetHashCode(today)} {reward.DF}", NameOf(reward.DF), reward.CNT));
        }

        // A message that names a currency with its amount.
        var names = MasterData.Wealth == null ? [] : MasterData.Wealth.List.Select(wealth => wealth.NAME).Where(name => name.Length > 0).Distinct().ToArray();
        var covers = OnScreen.Covers();
        foreach (var text in OnScreen.Texts().Where(text => !OnScreen.IsHidden(text.Label.Owner, covers)).Select(text => text.Text))
        {
            foreach (var (name, amount) in WalletChanges.Counted(text, names))
                told.Add(($"\"{text}\" {name}", name, amount));
        }
        return [.. told];
    }

    static string NameOf(int kind) => MasterData.Wealth?.Find(kind)?.NAME is { Length: > 0 } name ? name : $"currency {kind}";

    static long? Amount(string text) => long.TryParse(text.TrimStart('×', '+', ' '), System.Globalization.NumberStyles.AllowThousands,
        System.Globalization.CultureInfo.InvariantCulture, out var amount) ? amount : null;
}
