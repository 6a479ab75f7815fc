namespace Greenvine.LocalWorld;

/// <summary>The bag items that the party takes into battle: numbered manual slots, and one automatic item for each of three kinds.</summary>
static class BattleItemActions
{
    /// <summary>The kinds of battle items, by automatic slot number.</summary>
    static readonly ECategory[] AutomaticKinds = [ECategory.eBOMB, ECategory.eRECOVERY, ECategory.eSUPPORT];

    [Answers<APIPartyItemInfo>]
    static PartyItemInfo Info(User user)
    {
        user.Reply.Send<Inventory>();
        return Current(user);
    }

    [Answers<APIPartyItemChoose>]
    static PartyItemInfo Choose(User user, APIPartyItemChoose.Request request)
    {
        var items = user.Party.BattleItems;
        var manual = Checked(user, request.ITEM, items.MANU.LIM, _ => AutomaticKinds);
        var automatic = Checked(user, request.AI, AutomaticKinds.Length, no => [AutomaticKinds[no - 1]]);
        (items.MANU.LIST, items.AUTO) = (manual, automatic);
        TutorialRules.TakeCarried(user, request.TUTO, request);
        return Current(user);
    }

    /// <summary>Each slot once, each item once in a set, and every item of a kind that the slot takes.</summary>
    static List<PartyItemData> Checked(User user, PartyItemData[]? set, int slots, Func<int, ECategory[]> kindsOf)
    {
        var entries = (set ?? []).Where(entry => entry.DF != 0).ToList();
        Refusal.Unless(entries.All(entry => entry.NO >= 1 && entry.NO <= slots));
        Refusal.Unless(entries.DistinctBy(entry => entry.NO).Count() == entries.Count);
        Refusal.Unless(entries.DistinctBy(entry => entry.DF).Count() == entries.Count, "同一種道具只能設定一次。");
        foreach (var entry in entries)
        {
            var category = (ECategory)(user.Tables.Items.Find(entry.DF)?.CATEG ?? 0);
            Refusal.Unless(kindsOf(entry.NO).Contains(category), "這個道具無法帶進戰鬥。");
        }

        return [.. entries.OrderBy(entry => entry.NO).Select(entry => new PartyItemData { NO = entry.NO, DF = entry.DF })];
    }

    /// <summary>The sets with their counts in the bag, and every kind of battle item that the bag holds.</summary>
    static PartyItemInfo Current(User user)
    {
        var items = user.Party.BattleItems;
        var bag = user.Inventory.Bag.ToList();
        int InBag(int df) => bag.Count(item => item.DF == df);
        foreach (var entry in items.MANU.LIST.Concat(items.AUTO))
            entry.CNT = InBag(entry.DF);

        items.ENB = [.. bag.Where(item => AutomaticKinds.Contains((ECategory)item.CATEG)).Select(item => item.DF).Distinct().Order()
            .Select(df => new PartyItemInfo.EnableItem { DF = df, CATEG = user.Tables.Items.Find(df)!.CATEG })];
        return items;
    }
}
