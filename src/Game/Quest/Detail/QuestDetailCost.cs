/*
 * Fills a cost row from a CostInfo: Build lays the row out and keeps its widgets, and Init later
 * writes the icon, amount and colour into them.
 */
namespace Greenvine.Game;

/// <summary>The cost line of the detail window: the wealth's picture and the amount, red when the player holds less.</summary>
public class QuestDetailCost : Component
{
    public class Wealth
    {
        public SceneObject goRoot;
        public Picture txWealthIcon;
    }

    public Wealth m_sWealth = new();
    public Label m_sCost;

    public static void Build(Layout<QuestDetailCost> ui, QuestDetailCost cost)
    {
        var row = ui.Row(gap: 8).Height(36);
        row.Text(Style.Caption, "接受需要");
        var wealth = row.Row(gap: 6);
        cost.m_sWealth.goRoot = wealth;
        cost.m_sWealth.txWealthIcon = wealth.Picture().Size(36);
        cost.m_sCost = wealth.Text(Style.Strong, "0").Wide();
    }

    /// <summary>
    /// cost.WTH must not be null; InitActionButton checks that before calling. Without a master
    /// record the icon stays as it is. Holding exactly the cost is enough: at a cost of 500, 500
    /// held is brown and 499 is red.
    /// </summary>
    public void Init(CostInfo cost)
    {
        var wealth = cost.WTH!;
        m_sWealth.goRoot.SetActive(true);
        if (MasterData.Wealth.Find(wealth.DF) is { } master)
            UIAssetBundleTexture.Regist(UIDefine.GetWealthIconPath(master.ICON), m_sWealth.txWealthIcon);
        m_sCost.Text = wealth.CNT.ToString("N0");
        m_sCost.Color = GameStateManager.Instance.GetWealth(wealth.DF) >= wealth.CNT ? Palette.Brown : Palette.Red;
    }
}
