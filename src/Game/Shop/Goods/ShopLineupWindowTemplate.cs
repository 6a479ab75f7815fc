/*
 * Builds the lineup window's objects and stores them in the fields that ShopLineupWindow, its two
 * lists and their cells use at run time, so those fields must be set here before Init is called.
 */
namespace Greenvine.Game;

/// <summary>The layout of the lineup window: materials above, traits below, in one scrolling table.</summary>
static class ShopLineupWindowTemplate
{
    const int OpenGroup = 9;

    public static void Build(Layout<ShopLineupWindow> ui, ShopLineupWindow window)
    {
        ui.Shade().Blocking();
        var frame = ui.Window().Size(640, 520).At(Pivot.Center).Padding(32, 24).Gap(10);
        frame.FadesIn(group: OpenGroup).PopsIn(0.94f, group: OpenGroup);
        // Takes in both the fade and the pop, as they share OpenGroup, so the window plays them as
        // one.
        window.m_sAnim = ui.TweenGroup(OpenGroup);
        window.m_sTitle = frame.Title();
        frame.CloseButton(window.OnClose);

        var scroll = frame.Scroll(content =>
        {
            var table = content.Table().Wide();
            window.m_sTable = table;
            table.Section("調合材料");
            // Each cell is given its list here, which is where its taps go.
            window.m_sMaterialList = table.Child<ShopLineupMaterial>((part, materials) =>
                part.Grid(ItemBar.Side, ItemBar.Side, columns: 4, gap: 16).Items(materials, (cell, material) => material.m_sList = materials)).Wide();
            table.Section("可能附帶的特性");
            window.m_sSkillList = table.Child<ShopLineupSkill>((part, traits) =>
                part.Grid(520, 56, columns: 1, gap: 6).Items(traits, Trait)).Wide();
        }).Wide().Grow(1);
        window.m_sScroll = scroll;
        // Needs m_sMaterialList, which the scroll's callback has set by now. The root is the whole
        // pop-up, so an item's details open outside the scrolling table.
        window.m_sMaterialList.m_trDetailWindowRoot = ui;
    }

    /// <summary>
    /// Fills the two fields that ShopLineupSkillItem.Init writes to.
    /// </summary>
    static void Trait(Layout<ShopLineupSkillItem> ui, ShopLineupSkillItem item)
    {
        var row = ui.Card().Cover().AsRow(12).Padding(12, 4);
        item.m_sMark = row.TraitMark(40);
        item.m_sDetail = row.Text(Style.Body).Wide().Grow(1);
    }
}
