namespace Greenvine.Game;

public partial class AlterResultManager
{
    // Until then the screen is clear but for a light dim, and the cauldron is seen at work behind it.
    const float Reveal = 1.6f;
    const float StarInterval = 0.12f;
    const float Revealed = Reveal + 1;

    static readonly (string Equipment, string Item)[] Praise =
    [
        ("勉強能用的裝備", "總算成形了"),
        ("堪用的裝備", "還過得去"),
        ("做工紮實的裝備", "做得不錯！"),
        ("出色的裝備！", "相當出色！"),
        ("大師級的裝備！", "簡直是傑作！"),
        ("傳說般的裝備！", "完美無瑕！"),
    ];

    [Template(TemplatePath)]
    static void Build(Layout<AlterResultManager> ui, AlterResultManager result)
    {
        // While the cauldron works, the crafting screen's buttons beneath wait: they dim, so as not to look as if a tap would reach them.
        ui.InTier(Tier.Screen).Hold("Blocker");
        var page = ui.Group("Page").Cover();
        result.m_goEquipBlackFilter = page.Group("EquipFilter").Cover().With(filter => filter.Background(Backdrop.Night));
        result.m_goItemBlackFilter = page.Group("ItemFilter").Cover().With(filter => filter.Background(Backdrop.Workshop));
        page.Rays(1300).At(Pivot.Center).Faded(0.3f);
        result.m_trDetailRoot = page.Slot("DetailRoot").At(Pivot.Center, y: -8).Scaled(0.8f);

        var head = page.Row(gap: 24).Height(70).Centered().At(Pivot.Top, y: 14);
        var starRow = head.Row(gap: 2);
        Node<Sprite>[] stars = [.. Enumerable.Range(0, 5).Select(_ => starRow.Icon("star_empty", 52).Group().Icon("Limit_Break_Mark_01", 58))];
        result.m_asLimitBreak = Array.ConvertAll(stars, star => star.Part);
        var praise = head.Group().Width(340);
        result.m_asText = Array.ConvertAll(Praise, words => AlterResultText.Add(praise, words.Equipment, words.Item));

        // The total is the score that the alchemists' ranking counts, which every craft adds to, not the experience of the level.
        var points = page.Plate().Size(420, 56).AsRow(8).At(Pivot.BottomLeft, 32, 24);
        points.Text(Style.Caption, "調合經驗＋");
        result.m_sGetPoint = points.Text(Style.Quality);
        points.Text(Style.Caption, "鍊金術師分數");
        result.m_sTotalPoint = points.Text(Style.Strong).AtEnd();

        var ok = page.Button("確定", Style.Decide, result.OnClose).Named("ResultOK").Width(240).At(Pivot.Bottom, y: 20).AsBackKey();
        result.m_sOKButton = ok;
        result.m_sAnim = ui.InAndOut(
            comeIn: clip =>
            {
                clip.Fade(page, (0, 0), (Reveal, 0), (Reveal + 0.25f, 1)).For(ok).Active((0, false), (Revealed, true));
                foreach (var (index, star) in stars.Index())
                {
                    var at = Reveal + 0.25f + index * StarInterval;
                    clip.For(star).Scale((0, 0), (at, 0), (at + 0.2f, 1, Blend.Overshoot));
                }
            },
            goOut: clip => clip.Fade(page, (0, 1), (0.2f, 0)));
    }
}
