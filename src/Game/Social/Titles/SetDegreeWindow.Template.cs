namespace Greenvine.Game;

public partial class SetDegreeWindow
{
    public const string TemplatePath = "UI/UI_Friend/SetDegreeWindow";

    /// <summary>The title on show and the count at the top, the held titles in a list, and the sort and filter below.</summary>
    [Template(TemplatePath)]
    static void Build(Layout<SetDegreeWindow> ui, SetDegreeWindow window)
    {
        window.m_sTween = ui.Dialog(760, 620, body =>
        {
            var now = body.Plate().AsRow(12).Padding(18, 8).Height(64);
            now.Text(Style.Caption, "目前的稱號");
            window.m_trNowRoot = now.Slot("NowRoot").Size(DegreeIcon.Width, DegreeIcon.Height);
            now.Spacer();
            // The count is of the titles held, not of the one on show: it has its own word beside it.
            now.Text(Style.Caption, "持有");
            window.m_sCountLabel = now.Text(Style.Strong, "0/0").SelfSizing().AtEnd().Named("TitleCount");

            var list = body.List(64, columns: 2);
            (window.m_sScroll, window.m_trRoot) = (list.Part, list.Content.Object);
            list.Items(window, (cell, item) =>
            {
                var face = cell.Card().Cover().AsRow(8).Padding(10, 4).OnTap(window.OnSelect, item);
                item.m_trDegreeRoot = face.Slot("DegreeRoot").Size(DegreeIcon.Width, DegreeIcon.Height);
                item.m_goSetMark = face.Icon(Glyph.Check, 30).Tinted(Palette.Teal).Named("NowMark");
            });
            window.m_sArrow = list.EndArrows();

            body.Footer(row =>
            {
                row.SortButton(out window.m_sSortState, window.OnSort).Named("TitleSort");
                window.m_sFilterName = row.Button("全部", Style.Neutral, window.OnFilter, Glyph.Filter).Small().Named("TitleFilter").Caption;
                row.Button("關閉", Style.Neutral, window.OnClose).AsBackKey().Named("TitleClose");
            });
        }, title: "變更稱號");
        window.m_trSortWindowRoot = ui.Slot("SortRoot").Cover();
    }
}
