namespace Greenvine.Game;

public partial class TreasurePartyEdit
{
    const float SlotWidth = 120;
    const float SlotHeight = 170;
    const float CandidateWidth = 132;

    public static void Build(Layout<TreasurePartyEdit> ui, TreasurePartyEdit edit)
    {
        ui.Background(Backdrop.Meadow);
        ui.Ribbon("編輯隊伍", edit.OnClose);
        edit.m_sAnim = ui.InAndOut();
        var column = ui.Column(gap: 12).Size(1216, 590).At(Pivot.Bottom, 0, 24);

        // The conditions' window keeps its texts clear of the line inside its edges, with room for its heading, two conditions and the
        // rates below them; the tools' row of small buttons gives up the room for it.
        var top = column.Row(gap: 16).Wide().Height(SlotHeight + 68);
        var slots = top.Window().Width(5 * (SlotWidth + 8) + 40).Tall().Padding(20, 16);
        var grid = slots.Grid(SlotWidth + 8, SlotHeight, columns: 5, gap: 0).Cover(20, 16);
        edit.m_sMemberGrid = grid.Part;
        foreach (var slot in Enumerable.Range(1, TreasureTargetInfoBase.ciMEMBER_MAX))
            grid.Child<TreasurePartyEditMember>((cell, member) => WriteSlot(cell, member, edit)).Named("Member" + slot);

        var side = top.Window().Wide().Tall().Padding(24, 22, 24, 14).Gap(6);
        TreasureTargetInfoBase.BuildConditions(side, edit.m_sCondition, "出發條件（必須）", rows: 2);
        edit.m_sScuccessRate = side.Child<TreasureSuccessRate>(TreasureSuccessRate.BuildLow).Wide().Height(120);

        var tools = column.Row(gap: 12).Wide().Height(44);
        tools.Text(Style.Body, "選擇角色與位置來編成隊伍").Wide();
        tools.SortButton(out edit.m_sSortState, edit.OnSortButton).Named("Sort").Width(220);
        edit.m_sFilterName = tools.Button("", Style.Neutral, edit.OnFilterButton, Glyph.Filter).Named("Filter").Small().Width(180).Caption;
        tools.Button("推薦編隊", Style.Neutral, edit.OnRecommend, Glyph.Star).Small().Named("RecommendInEdit");

        // The list's arrows keep their lanes in the window's border, so that its view holds eight whole candidates.
        var list = column.Window().Wide().Tall().Padding(4, 12);
        list.WrapList<TreasurePartyEditMemberTarget>(edit, CandidateWidth, (row, target) => WriteCandidate(row, target, edit),
            empty: "沒有角色", gap: 10, axes: ScrollAxes.Horizontal);
        edit.m_trSortWindowRoot = ui.Object;
    }

    static void WriteSlot(Layout<TreasurePartyEditMember> cell, TreasurePartyEditMember member, TreasurePartyEdit edit)
    {
        cell.Size(SlotWidth, SlotHeight);
        var tap = cell.Group("EditSlot").Cover().Tappable().OnTap(edit.OnSelectMember, member);
        TreasureMemberInfo.Write(tap, member, 3);
        // The mark and the remove button sit on the card's edge and corner, as badges do.
        member.m_goMemberMark = cell.Pill().At(Pivot.Top, y: -12).Overhangs().Hidden().With(pill => pill.Text(Style.Tiny, "隊員"));
        member.m_sRemoveButton = cell.IconButton(Glyph.Close, null, Style.Neutral, size: 44).At(Pivot.TopRight, -8, -8).Overhangs().Named("Remove")
            .OnTap(edit.OnRemove, member);
    }

    static void WriteCandidate(Layout<TreasurePartyEditMemberTarget> row, TreasurePartyEditMemberTarget target, TreasurePartyEdit edit)
    {
        var tap = row.Group("Tap").Cover().OnTap(edit.OnSelectTarget, target);
        TreasureMemberInfo.Write(tap, target, 3);
        // What a member is busy with sits on the card's top edge, as the mark of a chosen one does, clear of the face; a busy member
        // cannot be chosen, so only one of them shows.
        target.m_goBattleMember = row.Pill().At(Pivot.Top, y: -4).Overhangs().Hidden().With(pill => pill.Text(Style.Tiny, "出戰中"));
        target.m_goOtherTreasure = row.Pill().At(Pivot.Top, y: -4).Overhangs().Hidden().With(pill => pill.Text(Style.Tiny, "尋寶中"));
        target.m_goSelectMember = row.Pill().At(Pivot.Top, y: -4).Overhangs().Hidden().With(pill => pill.Text(Style.Tiny, "編成中"));
    }
}
