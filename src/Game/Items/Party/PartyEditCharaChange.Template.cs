/*
 * Lays out the character change panel and hands its parts to the fields that the paging code uses.
 * The grid starts without member panels: one hidden MemberInfo serves as the pattern that
 * CreateMemberInfoList copies into it.
 */
namespace Greenvine.Game;

public partial class PartyEditCharaChange
{
    public const string TemplatePath = "UI/Party/PartyEditCharaChange";

    [Template(TemplatePath)]
    static void Build(Layout<PartyEditCharaChange> ui, PartyEditCharaChange change)
    {
        ui.Cover();
        change.m_sAnim = ui.InAndOut();
        var list = ui.Column(gap: 12).Cover().Named("ListRoot");
        change.m_goListRoot = list;
        var row = list.Group("Panels").Wide().Height(PartyEditMemberInfo.Height);
        // Cells are 24 wider than a panel, which leaves that much space between neighbours.
        var grid = row.Child<Grid>().Cover();
        (grid.Part.CellWidth, grid.Part.CellHeight, grid.Part.Pivot) = (PartyEditMemberInfo.Width + 24, PartyEditMemberInfo.Height, Pivot.Center);
        change.m_sRootGrid = grid;
        var stash = ui.Group("Template").Size(PartyEditMemberInfo.Width, PartyEditMemberInfo.Height).At(Pivot.Center).Hidden();
        change.m_goPrefab = stash.Child<PartyEditMemberInfo>((panel, info) => PartyEditMemberInfo.Write(panel, info, null)).Cover().Named("MemberInfo");
        change.m_sPrevArrow = row.IconButton(Glyph.Left, change.OnPrevPage, size: 60).Named("PrevPage").At(Pivot.Left, 8);
        change.m_sNextArrow = row.IconButton(Glyph.Right, change.OnNextPage, size: 60).Named("NextPage").At(Pivot.Right, 8);
        // The caption sits inside the plaque, so Init hides the pager through the label's parent.
        change.m_sPageNum = list.Plaque("1/1").Caption;
        change.m_sPageNum.Role = LayoutRole.Pager;
        // Starts hidden; Bringin switches it on.
        ui.Object.SetActive(false);
    }
}
