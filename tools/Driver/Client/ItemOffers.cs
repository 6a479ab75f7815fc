using System.Globalization;

namespace Greenvine.Driver;

/// <summary>
/// What the screens that work on the player's items and chapters say of them in numbers, each keyed by what of the world it counts:
/// the bag's sale, the cauldron's slots, the enhancement's list and the quest board's chapters. <see cref="Player.AgainstTheWorld"/>
/// holds each against the world.
/// </summary>
static class ItemOffers
{
    /// <summary>
    /// On the bag's screen, its count of items against its room ("items in the bag", "room in the bag"); in its sale, each cell's price ("price of item ID") and whether it can be chosen ("item ID for sale", 1 for a cell that takes
    /// a tap), and the price of the selection ("sale of items ID,ID"); in the cauldron, each recipe slot's count held ("material DF held
    /// in PLACES but ID", less the extra ingredient) and its quality marks ("stars of items ID,ID", a bit for each count of stars marked);
    /// in forging and trait change, the count of equipment ("equipment held in PLACES"); on the quest board, a chapter's plate that
    /// reads it as running ("chapter N taken", 1) or as open and not yet taken (0).
    /// </summary>
    public static Holdings.Shown[] Read()
    {
        var texts = OnScreen.Texts().ConvertAll(text => text.Label);
        var covers = OnScreen.Covers();
        bool IsSeen(Label? label) => label != null && texts.Contains(label) && !OnScreen.IsHidden(label.Owner, covers);
        List<Holdings.Shown> shown = [];
        Sale(shown, IsSeen);
        Cauldron(shown, IsSeen);
        Enhancement(shown, IsSeen);
        Chapters(shown, IsSeen);
        return [.. shown];
    }

    /// <summary>Where the screens in the hub or the field take items from: the bag and what is worn, and the container when it is used.</summary>
    static string Places() => !System_MenuManager.IsField() && GameStateManager.Instance.UseContainerItem ? "bag, worn and container" : "bag and worn";

    static void Sale(List<Holdings.Shown> shown, Func<Label?, bool> isSeen)
    {
        var screen = Scenes.Find<InventoryListManager>();
        if (screen == null || !screen.Owner.IsActiveInHierarchy)
            return;
        if (isSeen(screen.m_sList.m_sCount) && screen.m_sList.m_sCount.PlainText.Split('/') is [var held, var size]
            && Number(held) is { } count && Number(size) is { } room)
        {
            shown.Add(new("the bag's 收納數量", "items in the bag", count));
            shown.Add(new("the bag's 收納數量", "room in the bag", room));
        }
        if (screen.m_sTitle.Text != "出售")
            return;
        foreach (var cell in screen.m_sList.GetAllBelow<ItemBar>().Where(cell => cell.Owner.IsActiveInHierarchy && cell.Info is { ID: > 0 }))
        {
            var id = cell.Info!.ID;
            if (isSeen(cell.m_sSubInfo.m_sPrice) && Number(cell.m_sSubInfo.m_sPrice.Text) is { } price)
                shown.Add(new($"the sale's cell of {NameOf(cell.Info.DF)}", $"price of item {id}", price));
            if (isSeen(cell.m_sSubInfo.m_sPrice))
                shown.Add(new($"the sale's cell of {NameOf(cell.Info.DF)}", $"item {id} for sale", cell.m_sSelectButton.IsClickEnabled ? 1 : 0));
        }
        var chosen = string.Join(",", screen.m_sList.SelectList.Select(item => item.ID.ToString(CultureInfo.InvariantCulture)));
        foreach (var total in screen.m_asDisposeValue.Where(isSeen))
        {
            if (Number(total.Text) is { } amount)
                shown.Add(new("the sale's 出售價格", $"sale of items {chosen}", amount));
        }
    }

    static void Cauldron(List<Holdings.Shown> shown, Func<Label?, bool> isSeen)
    {
        var window = Scenes.Find<AlterExecuteWindow>();
        if (window == null || !window.Owner.IsActiveInHierarchy)
            return;
        var extra = window.ExtraIngredient?.ID ?? 0;
        foreach (var slot in window.GetAllBelow<AlterExecuteMaterialInfo>().Where(slot => slot.Owner.IsActiveInHierarchy && slot.IngredientInfo != null))
        {
            var df = slot.IngredientInfo!.DF;
            if (isSeen(slot.Amount) && slot.Amount.PlainText.Split('/') is [_, var held] && Number(held) is { } count)
                shown.Add(new($"the cauldron's slot of {NameOf(df)}", $"material {df} held in {Places()} but {extra}", count));
            if (slot.Materials.Count > 0 && slot.QualityGraph.Owner.IsActiveInHierarchy)
            {
                var marks = slot.QualityGraph.Marked.Aggregate(0L, (bits, stars) => bits | 1L << stars);
                var ids = string.Join(",", slot.Materials.Select(item => item.ID.ToString(CultureInfo.InvariantCulture)));
                shown.Add(new($"the cauldron's quality marks of {NameOf(df)}", $"stars of items {ids}", marks));
            }
        }
    }

    static void Enhancement(List<Holdings.Shown> shown, Func<Label?, bool> isSeen)
    {
        var screen = Scenes.Find<CompositeManager>();
        if (screen == null || !screen.Owner.IsActiveInHierarchy || screen.m_sTitle.Text is not ("裝備強化" or "特性變更") || !isSeen(screen.m_sTotalNum)
            || Number(screen.m_sTotalNum.Text) is not { } count)
            return;
        shown.Add(new($"{screen.m_sTitle.Text}'s 數量", $"equipment held in {Places()}", count));
    }

    static void Chapters(List<Holdings.Shown> shown, Func<Label?, bool> isSeen)
    {
        foreach (var bar in Scenes.FindAll<QuestMainBar>().Where(bar => bar.Owner.IsActiveInHierarchy && isSeen(bar.m_sStatus.m_sTitle)))
        {
            var running = bar.m_sStatus.m_sIcon.SpriteName switch { "icon_quest_01" => 1, "icon_quest_01_lock" when bar.m_sStatus.m_sTitle.Text == "進行中" => 0, _ => -1 };
            if (running >= 0)
                shown.Add(new($"the quest board's plate of chapter {bar.Chapter}", $"chapter {bar.Chapter} taken", running));
        }
    }

    static string NameOf(int df) => MasterData.Item.Find(df)?.NAME ?? df.ToString(CultureInfo.InvariantCulture);

    static long? Number(string text) =>
        text.Length > 0 && long.TryParse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value) ? value : null;
}
