namespace Greenvine.Game;

/// <summary>A gacha's price buttons: one per sell group, offering the group's first sell that has draws left.</summary>
public class ShopGachaPriceList : UIListViewBase<ShopGachaPriceItem>
{
    public void Init(List<GachaInfo.SellInfo> sells)
    {
        Clear();
        foreach (var group in sells.Select(sell => sell.SELLGRPID).Distinct())
        {
            var all = sells.Where(sell => sell.SELLGRPID == group).OrderBy(sell => sell.SELLID).ToList();
            if (all.Find(IsAvailable) is not { } first)
                continue;
            Create(first, all.Sum(sell => sell.WL_CNT) + 1);
        }

        Reposition();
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
