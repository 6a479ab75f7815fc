namespace Greenvine.Game;

public partial class RankingBar
{
    /// <summary>Rank or medal, face, name over title, and the score with its icon; the whole bar opens the profile.</summary>
    public static void Build(Layout<RankingBar> ui, RankingBar bar)
    {
        var card = ui.Card().Cover().AsRow(12).Padding(14, 6).OnTap(bar.OnDetailButton);
        bar.m_goOtherBack = card.Sprite("rounded").Cover(4).Tinted(Palette.Brown.WithAlpha(0.06f)).Named("OtherBack");
        bar.m_goMyBack = card.Sprite("rounded").Cover(4).Tinted(Palette.Leaf.WithAlpha(0.28f)).Highlights().Named("MyBack");

        var place = card.Group("Rank").Size(64);
        bar.m_sRankIcon = place.Sprite("icon_rank_01").Size(60);
        var rank = place.Text(Style.Heading).Centered().Named("RankNum");
        var face = card.Picture().Size(64).Named("Face");

        var who = card.Column(gap: 2).Grow(1).Align(Pivot.Left);
        var name = who.Text(Style.Strong).Wide().Named("PlayerName");
        // The title stands under the name, at the column's start, however wide the bar.
        bar.m_trDegreeRoot = who.Slot("DegreeRoot").Size(DegreeIcon.Width, DegreeIcon.Height).Align(Pivot.Left);

        var scoreIcon = card.Picture().Size(36);
        var score = card.Text(Style.Strong with { Size = 26 }).Width(150).Named("Score");
        bar.m_goApplyButton = card.Button("申請", Style.Decide, bar.OnClickedApply).Small().Hidden();

        bar.m_asLabel = [name.Part, score.Part, rank.Part];
        bar.m_atxTexture = [face.Part, scoreIcon.Part];
    }
}
