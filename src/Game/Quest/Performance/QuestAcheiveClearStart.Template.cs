namespace Greenvine.Game;

public partial class QuestAcheiveClearStart
{
    const float ButtonWidth = 220;

    [Template(TemplatePath)]
    static void Build(Layout<QuestAcheiveClearStart> ui, QuestAcheiveClearStart window)
    {
        // A presentation of its own: the card it follows, and the screen that card stood on, stay out of sight behind it.
        ui.InTier(Tier.Performance).Stage();
        window.m_oQuestDetailPrefab = BuiltIn.Require<SceneObject>(QuestDetailWindow.TemplatePath);
        (window.m_oClear, window.m_aClearAnimation) = Page(ui, "Clear", "任務完成！", page =>
        {
            // What the clear paid stands over the button, one thing a line: the card beside it lists what the quest pays, not that it
            // was paid, and so the clear tells all that the card shows, a companion who joins as well.
            // On a plate of its own: the screen beneath reads through the stage, and the words may not lie on its words.
            var paid = page.Plate().Wide().Text(Style.Strong).Lines(5).Wrapping().Named("ClearPaid");
            paid.Part.VerticalAlignment = 0.5f;
            window.m_uClearPaid = paid;
            page.Button("確認", Style.Decide, window.OnClickedOK).Named("ClearOK").AsBackKey().Wide();
        });
        (window.m_oStart, window.m_aStartAnimation) = Page(ui, "Start", "任務開始", page =>
            page.Button("出發", Style.Decide, window.OnClickedStart).Named("StartOK").AsBackKey().Wide());
        (window.m_oChallengeStart, window.m_aChallengeStartAnimation) = Page(ui, "Challenge", "", page =>
        {
            page.Button("稍後再說", Style.Neutral, window.OnClickedNoChallengeStart).Named("ChallengeNo").AsBackKey().Wide();
            page.Button("接受挑戰", Style.Decide, window.OnClickedYesChallengeStart).Named("ChallengeYes").Wide();
        });
        window.m_uChallengeTitle = window.m_oChallengeStart.GetBelow<Label>(includeInactive: true)!;
        ui.Slot(ItemDetailsSlot).At(Pivot.Center);
    }

    static (SceneObject, AnimationController) Page(Node ui, string name, string headline, Action<Node> buttons)
    {
        var page = ui.Group(name).Cover().Column(gap: 10).Centered().InTheMiddle();
        var band = page.Band().Width(900);
        var title = band.Text(Style.Display, headline).Centered().Named("Headline");
        // The details at the size that the board shows them, readable as there, with the buttons at their foot beside them. The
        // details stand in the screen's middle, where the card they follow stood, so that none of that card shows round them: an
        // empty column as wide as the buttons' balances the row.
        var row = page.Row(gap: 24).Centered();
        row.Slot("Balance").Size(ButtonWidth, 1);
        row.Slot(DetailsSlot).Size(QuestDetailWindow.Width, QuestDetailWindow.Height);
        buttons(row.Column(gap: 16).Width(ButtonWidth).Align(Pivot.Bottom));
        var animation = page.InAndOut(comeIn: clip => clip.Fade(page, (0, 0), (0.25f, 1)).For(band).Scale((0, 1.6f), (0.3f, 1)));
        return (page, animation);
    }
}
