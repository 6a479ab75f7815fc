/*
 * Lays out the window: a spoon count in the corner, three pages of which one shows at a time, and
 * a ribbon for going back. Build stores the parts that are later switched or filled in the
 * window's fields, so it has to run before Init. BuildStart makes the first page, with two cards
 * of two buttons each and the current choice below them.
 */
namespace Greenvine.Game;

public partial class SkillSearchWindow
{
    [Template(TemplatePath)]
    static void Build(Layout<SkillSearchWindow> ui, SkillSearchWindow search) => search.m_sAnim = ui.Screen("選擇特性", search.OnClose, screen =>
    {
        var spoons = screen.Corner.Pill().Size(190, 44).AsRow(8).Padding(6, 0, 18, 0);
        spoons.Icon("currency_spoon", 32);
        search.m_sSpoonNum = spoons.Text(Style.Strong).AtEnd();

        var pages = screen.Group("Pages").Grow();
        // The order must follow EStatus, since SetStatus shows the page whose index equals the
        // status: 0 start, 1 trait categories, 2 items. The last two start hidden to match
        // eSELECT.
        search.m_agoWindow =
        [
            BuildStart(pages.Window(), search),
            pages.Child<SkillSearchCategoryList>((page, list) => (search.m_sCategoryList = list).Build(page, search)).Hidden(),
            pages.Child<SkillSearchInventoryList>((page, list) => (search.m_sInventoryList = list).Build(page, search)).Hidden(),
        ];

        var menu = ui.Ribbon("", search.OnBack).Hidden();
        (search.m_goMenu, search.m_sMenuTitle) = (menu, menu.Title);
    }, Backdrop.Night);

    static SceneObject BuildStart(Node page, SkillSearchWindow search)
    {
        var ways = page.Row(gap: 24).Tall();
        Way("從特性尋找", "先挑想要的特性，再看哪些物品帶有它。", ("裝備特性", search.OnSkillFromEquip), ("道具/材料特性", search.OnSkillFromMaterial));
        Way("從物品尋找", "瀏覽身上所有帶著特性的物品。", ("裝備物", search.OnSelectFromEquip), ("道具/材料", search.OnSelectFromMaterial));

        var current = page.Row(gap: 24).Height(SkillSearchInventoryItem.Height).Centered();
        current.Text(Style.Strong, "目前的選擇");
        // Passing no list makes this a display only; the choice is undone with the button beside
        // it.
        search.m_sSelectedInfo = current.Child<SkillSearchInventoryItem>((cell, item) => item.Build(cell, list: null)).Width(560).Tall();
        current.Button("取下", Style.Neutral, search.OnRemoveNow);
        search.m_goSelectedItemRoot = current;
        return page;

        void Way(string title, string note, (string Caption, Action OnTap) equipment, (string Caption, Action OnTap) items)
        {
            var card = ways.Card().Grow().Padding(40, 20).Gap(18).Centered();
            card.Text(Style.Title, title).Centered();
            card.Text(Style.Caption, note).Centered();
            card.Button(equipment.Caption, Style.Decide, equipment.OnTap, Glyph.Sword).Size(360, 76).Align(Pivot.Center);
            card.Button(items.Caption, Style.Decide, items.OnTap, Glyph.Flask).Size(360, 76).Align(Pivot.Center);
        }
    }
}
