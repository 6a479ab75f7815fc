namespace Greenvine.Game;

/// <summary>A gacha's price buttons: one per sell group, offering the group's first sell that has draws left.</summary>
public class ShopGachaPriceList : UIListViewBase<ShopGachaPriceItem>
{
    public void Init(List<GachaInfo.SellInfo> sells)
    {
        Clear();
        foreach (var (sell, step) in Offers(sells))
            Create(sell, step);
        Reposition();
    }

    /// <summary>Each group's first sell with draws left, in the order the groups first appear, with the step the group has reached.</summary>
    public static List<(GachaInfo.SellInfo Sell, int Step)> Offers(List<GachaInfo.SellInfo> sells)
    {
        var offers = new List<(GachaInfo.SellInfo, int)>();
        foreach (var group in sells.Select(sell => sell.SELLGRPID).Distinct())
        {
            var all = sells.Where(sell => sell.SELLGRPID == group).OrderBy(sell => sell.SELLID).ToList();
            if (all.Find(IsAvailable) is { } first)
                offers.Add((first, all.Sum(sell => sell.WL_CNT) + 1));
        }

        return offers;
    }

    public static bool IsAvailable(GachaInfo.SellInfo sell) =>
        (sell.WL_LMT == 0 || sell.WL_CNT < sell.WL_LMT) && (sell.DAY_LMT == 0 || sell.DAY_CNT < sell.DAY_LMT);

    public void Create(GachaInfo.SellInfo sell, int step)
    {
        var item = GetObject();
        item.Init(sell, step);
        if (!TutorialManager.Instance.GetFlag(eTutorial.Main07_Gacha001) && item.Owner.Get<TutorialButton>() == null)
            item.Owner.Add(new TutorialButton { DummyName = "Gacha1ren_Btn" });
    }
}
