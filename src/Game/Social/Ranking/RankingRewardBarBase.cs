/*
 * Fills a reward bar's grid with icons and opens the detail that fits the tapped one. Initialize
 * makes four hidden icons once, and SetRewardIcon then fills and shows as many as there are
 * rewards. The type of each reward is kept under the same index as its icon, which is how
 * OnRewardDetail knows what was tapped. Initialize must run before SetRewardIcon, and a bar that
 * is filled again needs HideIcons in between.
 */
using Greenvine.Game.Ranking;

namespace Greenvine.Game;

/// <summary>What a reward bar shares: up to four reward icons, each opening its detail.</summary>
public class RankingRewardBarBase : Component
{
    public const int c_iRewardItemMax = 4;

    public Grid m_sRewardGrid;
    public SceneObject m_trDialogRoot;
    [Transient] public eRewardType[] m_eRewardTypeAry = new eRewardType[c_iRewardItemMax];
    [Transient] public ItemBar[] m_scrItemBarAry = [];

    public void Initialize()
    {
        // A bar calls this each time it is filled, so the icons are made only the first time.
        if (m_scrItemBarAry.Length > 0)
            return;
        m_sRewardGrid.SortByName = true;
        m_scrItemBarAry = [.. Enumerable.Range(0, c_iRewardItemMax).Select(index =>
        {
            var bar = ItemBar.Create(m_sRewardGrid.Owner);
            // The grid sorts by name, so the names 0 to 3 keep the icons in the order of the
            // rewards.
            bar.Owner.Name = index.ToString();
            bar.Owner.SetActive(false);
            bar.InitSelectEvent(OnRewardDetail);
            bar.InitDetailEvent(OnRewardDetail);
            bar.SetEnableSelect(true);
            return bar;
        })];
    }

    protected void HideIcons()
    {
        foreach (var bar in m_scrItemBarAry)
            bar.Owner.SetActive(false);
    }

    public void SetRewardIcon(RewardInfo[]? clsReward)
    {
        if (clsReward == null)
            return;
        // Rewards past the fourth are dropped. With two rewards only icons 0 and 1 are switched
        // on; 2 and 3 stay as they were.
        foreach (var (index, reward) in clsReward.Take(c_iRewardItemMax).Index())
        {
            var type = (eRewardType)reward.TYPE;
            m_eRewardTypeAry[index] = type;
            var bar = m_scrItemBarAry[index];
            bar.Owner.SetActive(true);
            switch (type)
            {
                case eRewardType.Item: bar.Init(reward.DF, reward.QTY, reward.TRT, reward.CNT, 0, true, 0); break;
                case eRewardType.Chara: bar.InitChara(reward.DF); break;
                // Types other than Item and Chara are shown as wealth, with DF read as its kind.
                default: bar.Init((EWealthKind)reward.DF, reward.CNT); break;
            }
        }
        m_sRewardGrid.RepositionLater();
    }

    public void OnRewardDetail(ItemBar scrBar)
    {
        var index = Array.IndexOf(m_scrItemBarAry, scrBar);
        // An icon that is not in the array gives -1, which becomes None and opens nothing.
        switch (index < 0 ? eRewardType.None : m_eRewardTypeAry[index])
        {
            case eRewardType.Chara:
                if (RankingUIManager.Instance != null)
                    RankingUIManager.Instance.ShowCharaSkill(scrBar.CharaDF);
                break;
            case eRewardType.Wealth:
                var wealth = MasterData.Wealth.Find((int)scrBar.Wealth);
                DialogCommon.CreateDialog(wealth?.NAME ?? "", wealth?.DESC ?? "", null);
                break;
            case eRewardType.Item:
                ItemDetailWindow.Create(m_trDialogRoot).Init(scrBar.ItemDF, 1, scrBar.ItemQuality, scrBar.ItemSpecialSkill);
                break;
        }
    }

    /// <summary>A character reward of character 3, for checking the character window by hand.</summary>
    public void Test()
    {
        Initialize();
        SetRewardIcon([new RewardInfo { TYPE = (int)eRewardType.Chara, DF = 3, CNT = 1 }]);
    }
}
