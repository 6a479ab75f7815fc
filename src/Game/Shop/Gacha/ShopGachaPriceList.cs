namespace Greenvine.Game;

/// <summary>A gacha's price buttons: one per sell group, offering the group's first sell that has draws left.</summary>
public class ShopGachaPriceList : UIListViewBase<ShopGachaPriceItem>
{
    /// <summary>Where the buttons stand, the word that a gacha with none left has been drawn as often as it may be.</summary>
    public Label? m_sSpent;

    public void Init(List<GachaInfo.SellInfo> sells)
    {
        Clear();
        var offers = Offers(sells);
        foreach (var (sell, step) in offers)
            Create(sell, step);
        Reposition();
        if (m_sSpent != null)
        {
            var spent = offers.Count == 0 ? SpentNote(sells) : "";
            m_sSpent.Text = spent;
            m_sSpent.Owner.SetActive(spent.Length > 0);
        }
    }

    /// <summary>
    /// What a gacha whose every price has reached its limit says in place of its buttons: that today's draws are used, when a daily limit
    /// holds one back and tomorrow brings it again, else that it has been drawn to its end; nothing for a gacha with nothing on sale.
    /// </summary>
    public static string SpentNote(List<GachaInfo.SellInfo> sells) =>
        sells.Count == 0 ? ""
        : sells.Any(sell => sell.DAY_LMT > 0 && sell.DAY_CNT >= sell.DAY_LMT && (sell.WL_LMT == 0 || sell.WL_CNT < sell.WL_LMT))
            ? "今天的次數已經用完了，明天再來吧！"
            : "這個轉蛋的次數已經用完了";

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
