/*
 * Lays out the reward window and connects its parts to the fields of RankingRewardUI. The header
 * holds the tabs and, in one shared space, the rank view and the score view, of which
 * RankingRewardUI switches on one at a time. Below them lies the list, whose rows come from
 * RankingRewardBar.Build. The window is built hidden and appears when RankingRewardUI.Show
 * activates m_goRoot.
 */
using Greenvine.Game.Ranking;

namespace Greenvine.Game;

public partial class RankingRewardUI
{
    const float RowHeight = 132;

    /// <summary>Two tabs over the list of bands or thresholds, with the player's place or score above it.</summary>
    public static void Build(Layout<RankingRewardUI> ui, RankingRewardUI reward)
    {
        var root = ui.Group("RewardRoot").Cover().Padding(28, 96, 28, 24);
        reward.m_goRoot = root;
        var window = root.Window().Wide().Tall().Padding(24, 18).Gap(8);
        reward.m_sAnim = window.InAndOut();

        var head = window.Row(gap: 10).Height(52);
        reward.m_asTab = [.. new[] { (eRankingReward.Rank, "排名獎勵"), (eRankingReward.Score, "分數獎勵") }.Select(entry =>
        {
            var tab = head.Tab(entry.Item2, RankingRewardTab.sr_iGroup).Width(180).Named($"RewardTab_{entry.Item1}");
            // The kind stored here is what OnChangeTab compares with the current mode, and what
            // Show looks up to decide whether the tab is visible.
            var item = tab.Add(new RankingRewardTab { m_eKind = entry.Item1 });
            tab.OnTap(reward.OnChangeTab, item);
            return item;
        })];
        head.Spacer();

        var views = head.Group("Views").Width(520).Height(52);
        var rank = views.Plate().AsRow(10).Padding(14, 4).Cover().Named("RankView");
        var rankView = rank.Add<RankingRewardUIRank>();
        rankView.m_goRoot = rank;
        var status = rank.Add<RankingMyStatus>();
        rank.Text(Style.Caption, "我的排名");
        status.m_sRank = rank.Text(Style.Quality).Width(60);
        status.m_txIcon = rank.Picture().Size(34);
        status.m_sScore = rank.Text(Style.Strong).Wide();
        rankView.m_sMyStatus = status;
        reward.m_sRankView = rankView;

        var score = views.Plate().AsRow(8).Padding(14, 4).Cover().Named("ScoreView");
        var scoreView = score.Add<RankingRewardUIScore>();
        scoreView.m_goRoot = score;
        score.Text(Style.Caption, "我的分數");
        var icon = score.Picture().Size(30);
        scoreView.m_sMyScore = score.Text(Style.Strong).Width(120).Named("MyRewardScore");
        score.Text(Style.Caption, "距離下一個");
        var nextIcon = score.Picture().Size(30);
        scoreView.m_sNextScore = score.Text(Style.Strong).Width(110).Named("NextScore");
        // Holds the icons beside the own score and the missing score together, because
        // RankingRewardUIScore.Init gives both the same texture.
        scoreView.m_atxScoreIcon = [icon.Part, nextIcon.Part];
        reward.m_sScoreView = scoreView;

        var list = window.Group("List").Wide().Tall();
        var rows = list.Add<RankingRewardBarWrapList>();
        // The rows share this slot and pass it to ItemDetailWindow.Create when an item is tapped,
        // so it has to exist before the row builder below captures it.
        var dialogs = ui.Slot("DialogRoot").Cover();
        list.WrapList<RankingRewardBar>(rows, RowHeight, (row, bar) => RankingRewardBar.Build(row, bar, dialogs));
        reward.m_sList = rows;
        root.Hidden();
    }
}
