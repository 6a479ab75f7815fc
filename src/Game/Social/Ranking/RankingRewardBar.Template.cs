/*
 * Builds one row of the reward list as two cards, a rank band and a score threshold, and hands
 * their parts to the components that fill them later. Both cards cover the same area, so
 * RankingRewardBar.Init has to switch one off when it shows the other. Each card gets its own
 * reward grid from Icons.
 */
namespace Greenvine.Game;

public partial class RankingRewardBar
{
    /// <summary>A rank band and a score threshold in the same place; code shows one of them.</summary>
    public static void Build(Layout<RankingRewardBar> ui, RankingRewardBar row, SceneObject dialogRoot)
    {
        var rankCard = ui.Card().Cover().AsRow(12).Padding(16, 6).Named("RankBar");
        var rank = rankCard.Add<RankingRankRewardBar>();
        rank.m_goOtherBack = rankCard.Sprite("rounded").Cover(4).Tinted(Palette.Brown.WithAlpha(0.06f));
        rank.m_goMyBack = rankCard.Sprite("rounded").Cover(4).Tinted(Palette.Leaf.WithAlpha(0.28f)).Highlights();
        var words = rankCard.Column(gap: 2).Width(240).Align(Pivot.Left);
        rank.m_sRank = words.Text(Style.Heading).Wide().Named("RewardRank");
        var border = words.Row(gap: 6);
        border.Text(Style.Caption, "門檻");
        rank.m_txScoreIcon = border.Picture().Size(28);
        rank.m_sScore = border.Text(Style.Body).SelfSizing();
        Icons(rankCard, rank, dialogRoot);
        row.m_sRankBar = rank;

        var scoreCard = ui.Card().Cover().AsRow(12).Padding(16, 6).Named("ScoreBar");
        var score = scoreCard.Add<RankingScoreRewardBar>();
        var stamp = scoreCard.Group("Stamp").Size(96);
        score.m_sStamp = stamp.Sprite("clear_stamp_00").Size(88);
        var goal = scoreCard.Row(gap: 6).Width(200);
        score.m_txScoreIcon = goal.Picture().Size(30);
        score.m_sScore = goal.Text(Style.Heading).SelfSizing().Named("RewardScore");
        Icons(scoreCard, score, dialogRoot);
        row.m_sScoreBar = score;
    }

    /// <summary>
    /// Serves both cards because the grid and the dialog root belong to their base class.
    /// Initialize creates the item icons inside this grid, so it must be set before a bar's first
    /// Init.
    /// </summary>
    static void Icons(Node card, RankingRewardBarBase bar, SceneObject dialogRoot)
    {
        var icons = card.Group("Rewards").Grow(1).Height(ItemBar.Side);
        // One column for each possible icon, so a full set of four fits in one line.
        bar.m_sRewardGrid = icons.Grid(ItemBar.Side, ItemBar.Side, columns: RankingRewardBarBase.c_iRewardItemMax, from: Pivot.Left).Cover();
        bar.m_trDialogRoot = dialogRoot;
    }
}
