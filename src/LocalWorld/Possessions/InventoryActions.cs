namespace Greenvine.LocalWorld;

/// <summary>Listing, protecting, selling, discarding, breaking down and moving items.</summary>
static class InventoryActions
{
    /// <summary>An item counts as new until it has been in one summary.</summary>
    [Answers<APIInventorySummary>]
    static void Summary(User user)
    {
        var listed = user.State<ListedItems>();
        foreach (var item in user.Inventory.Items.Where(item => item.ID <= listed.NewestId))
            item.NEW = 0;
        listed.NewestId = user.Inventory.Items.Select(item => item.ID).Append(listed.NewestId).Max();
        user.Reply.Send<Inventory>();
    }

    [Answers<APIComInventoryHold>]
    static void Hold(User user, APIComInventoryHold.Request request) => user.Inventory.Owned(request.ID).HLD = 1;

    [Answers<APIComInventoryUnhold>]
    static void Unhold(User user, APIComInventoryUnhold.Request request) => user.Inventory.Owned(request.ID).HLD = 0;

    [Answers<APIInventoryDrop>]
    static void Drop(User user, APIInventoryDrop.Request request) => user.Inventory.Consume((request.ITEM ?? []).Select(item => item.ID));

    /// <summary>What has no sale price, as a keepsake, the shop does not take: sold, it would be gone for nothing.</summary>
    [Answers<APIInventoryDispose>]
    static void Sell(User user, APIInventoryDispose.Request request)
    {
        var ids = (request.ITEM ?? []).Select(item => item.ID).ToList();
        Refusal.If(ids.Exists(id => user.Inventory.Find(id) is { } item && user.SalePrice(item) <= 0), "這個道具無法出售。");
        var sold = user.Inventory.Consume(ids);
        user.GiveWealth(EWealthKind.eETHER, sold.Sum(user.SalePrice));
    }

    /// <summary>
    /// The ingredients have the quality of what they came from, less what a craft added to it. Those of a crafted item are what its craft
    /// took: they are no new find for a quest, and a craft of them alone earns nothing (<see cref="Craft.IsMadeAgain"/>).
    /// </summary>
    [Answers<APIHomeInventoryRestore>]
    static Restore BreakDown(User user, APIHomeInventoryRestore.Request request)
    {
        var crafted = user.State<CraftedItems>();
        var gained = new List<InventoryInfo>();
        foreach (var item in user.Inventory.Consume((request.LIST ?? []).Select(item => item.ID)))
        {
            var ingredients = user.Tables.Items.Find(item.DF)?.RST?.ITEM ?? [];
            Refusal.If(ingredients.Length == 0, "這個道具無法還原。");
            var wasCrafted = crafted.Added.TryGetValue(item.ID, out var added);
            var back = ingredients.SelectMany(ingredient =>
                user.GiveItems(ingredient.DF, ingredient.CNT, Math.Max(0, item.QTY - added), counted: !wasCrafted)).ToList();
            if (wasCrafted) crafted.GivenBack.UnionWith(back.Select(ingredient => ingredient.ID));
            gained.AddRange(back);
        }
        crafted.KeepTo(user.Inventory);

        return new Restore { GET = [.. gained.Select(item => new Restore.GetItem { ID = item.ID, DF = item.DF })] };
    }

    [Answers<APIHomeInventoryReposit>]
    static void Store(User user, APIHomeInventoryReposit.Request request)
    {
        Move(user, (request.LIST ?? []).Select(item => item.ID), EStorageKind.eCONTAINER);
        Refusal.If(user.Inventory.RoomInContainer < 0, "倉庫已滿。");
    }

    [Answers<APIHomeInventoryBring>]
    static void Bring(User user, APIHomeInventoryBring.Request request)
    {
        Move(user, (request.LIST ?? []).Select(item => item.ID), EStorageKind.eRUCK);
        Refusal.If(user.Inventory.RoomInBag < 0, "背包已滿。");
    }

    static void Move(User user, IEnumerable<long> ids, EStorageKind place)
    {
        foreach (var item in user.Inventory.Spare(ids))
        {
            Refusal.If(item.PLC == (int)place, "找不到指定的道具。");
            item.MoveTo(place);
        }
    }

    sealed class ListedItems
    {
        public long NewestId;
    }
}
