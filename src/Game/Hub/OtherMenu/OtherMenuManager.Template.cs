/*
 * Builds the other menu's window and the pattern for its entries, filling the fields that the rest
 * of the class works with. Build runs for the whole menu and passes BuildEntry to the grid as the
 * item template.
 */
namespace Greenvine.Game;

public partial class OtherMenuManager
{
    public const string TemplatePath = "UI/Hub/OtherMenu";

    const int EntryGroup = 1;

    [Template(TemplatePath)]
    static void Build(Layout<OtherMenuManager> ui, OtherMenuManager menu)
    {
        menu.m_sAnim = ui.InTier(Tier.Screen).InAndOut();
        ui.Shade();

        var window = ui.Window().Size(812, 396).Padding(36, 48, 36, 32);
        window.Title("其他");
        window.CloseButton(menu.OnClose);
        // Four columns fill the window exactly: 4 × 176 + 3 × 12 = 740, which is 812 less 36 of
        // padding on either side. A wider cell or gap needs a wider window.
        var grid = window.Grid(176, 150, columns: 4, gap: 12).Tall();
        (menu.m_sGrid, menu.m_goPrefab) = (grid, grid.Item<OtherMenuItem>(BuildEntry));

        // The friend list gets a spawner, from which OpenFriendList takes its object; the next two
        // windows are nested and hidden until their entry is chosen.
        menu.m_sFriendList = ui.Spawner(FriendListManager.TemplatePath);
        menu.m_sImportantList = ui.Nested<ImportantListManager>(ImportantListManager.TemplatePath).Hidden();
        menu.m_sCommentEditWindow = ui.Nested<EditCommentWindow>(EditCommentWindow.GiftCodeTemplatePath).Hidden();
    }

    static void BuildEntry(Layout<OtherMenuItem> ui, OtherMenuItem entry)
    {
        var card = ui.Card().Cover().Padding(6, 8).Gap(2).Centered();
        entry.m_sButton = card.AsButton();
        entry.m_sIcon = card.Icon(size: 92, atlas: LauncherKit.Atlas);
        entry.m_sName = card.Text(Style.Strong with { Ink = Ink.Accent }).Centered();
        entry.m_sBadge = card.CountMark();
        // The fade and the pop share one group number, so the single m_sAnim handle covers both.
        entry.m_sAnim = ui.FadesIn(group: EntryGroup).PopsIn(group: EntryGroup).TweenGroup(EntryGroup);
        entry.m_sAnim.m_onActive = true;
    }
}
