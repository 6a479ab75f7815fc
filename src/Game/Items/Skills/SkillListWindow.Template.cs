/*
 * Lays out the skill window and fills the fields that the rest of the class uses. Build makes the
 * dialog and splits it into a character column and a page column. The character column holds the
 * portrait, the name and the level line; the page column holds four tabs above one area where the
 * row list, the stats and the blaze art lie over one another. What is built hidden here is shown
 * later by the entry methods, ShowPage or Next.
 */
namespace Greenvine.Game;

public partial class SkillListWindow
{
    public const string TemplatePath = "UI/Party/SkillListWindow";

    [Template(TemplatePath)]
    static void Build(Layout<SkillListWindow> ui, SkillListWindow window)
    {
        ui.InTier(Tier.Message).Shade();
        // Nothing is run by the dialog's own onClosed; the close button calls OnDissmis, which
        // plays the animation backwards and then destroys the window.
        window.m_sAnim = ui.Dialog(1040, 620, title: "技能一覽", onClosed: null, body: body =>
        {
            body.AsRow(18);
            BuildCharacter(body.Column(gap: 8).Width(300).Tall(), window);
            BuildPages(body.Column(gap: 10).Wide().Tall(), window);
            body.CloseButton(window.OnDissmis);
        });
    }

    static void BuildCharacter(Node side, SkillListWindow window)
    {
        var frame = side.Inset().Wide().Height(400);
        window.m_txCharaFace = frame.Picture().Cover(6);
        // The name has a group of its own because SetParentActive switches the label's parent, not
        // the label.
        var name = side.Group("Name").Wide().Height(40);
        window.m_sCharaName = name.Text(Style.Heading).Wide().Centered();
        // The level shows only where an entry writes it, as a member's status does.
        var level = side.Row(gap: 6).Height(36).Centered();
        window.m_goStatusNow = level.Text(Style.Caption, "Lv").Hidden();
        // Takes the place of the number: InitCharaParam shows this caption and hides
        // m_sCharaLevel, while InitCharaStatus does the reverse.
        window.m_goStatusLVMAX = level.Text(Style.Caption, "最高等級").Hidden();
        window.m_sCharaLevel = level.Text(Style.Strong).Width(48).Hidden();
        window.m_goSkillTitle = side.Text(Style.Caption, "技能").Hidden();
    }

    static void BuildPages(Node pages, SkillListWindow window)
    {
        var tabs = pages.Tabs();
        // Four cells of 164 take 656, and tabs of 156 leave 8 between them. ShowTabs calls
        // Reposition on this grid after hiding tabs, so that those left close up.
        window.m_tglGrid = tabs.Add(new Grid { CellWidth = 164, CellHeight = 56, Pivot = Pivot.Left });
        // Each tab reports to the handler that shows its page. A further tab needs a handler, an
        // argument in ShowTabs and ShowPage, and a place in the list of toggles in Start.
        window.m_tglCharaParam = tabs.Tab("能力", ciTAB_GROUP).Width(156).OnChange(window.OnChangeCharaParam);
        window.m_tglEquipSkill = tabs.Tab("裝備技能", ciTAB_GROUP).Width(156).OnChange(window.OnChangeEquip);
        window.m_tglCharaSkill = tabs.Tab("角色技能", ciTAB_GROUP).Width(156).OnChange(window.OnChangeChara);
        window.m_tglBlazeArtsParam = tabs.Tab("閃光技藝", ciTAB_GROUP).Width(156).OnChange(window.OnChangeBlazeArtsParam);

        var area = pages.Group("Pages").Wide().Tall();
        var scroll = area.Scroll(content =>
        {
            var table = content.Table(gap: 8);
            window.m_sTable = table;
            // A hidden pattern row: Next copies it into the same table for each item. It takes its
            // height from SkillListItem, whose blocks need exactly that room.
            var equip = table.Group("EquipRow").Wide().Height(SkillListItem.Height).Hidden();
            SkillListItem.Write(equip, equip.Add(new SkillListItem()));
            window.m_goEquipSkillPrefab = equip;
            var chara = table.Group("CharaRow").Wide().Height(EquipSkillItem.Height).Hidden();
            SkillCharaListItem.Write(chara, chara.Add(new SkillCharaListItem()));
            window.m_goCharaSKillPrefab = chara;
        });
        window.m_scrView = scroll;

        // Covers the same area as the list, so it starts hidden and ShowPage must never show two
        // of them together.
        var param = area.Child<SkillListCharaParam>().Cover().Hidden();
        var stats = param.Column(gap: 12).Cover();
        stats.Section("能力值");
        window.m_sCharaParam = param;
        param.Part.m_sParam = stats.StatRows();
        stats.Section("可裝備的武器");
        param.Part.m_sEnableEquip = stats.WeaponKinds(40);

        var blaze = area.Child<BlazeArtsParam>().Cover().Hidden();
        window.m_sBlazeArtsParam = blaze;
        var art = blaze.Column(gap: 8).Cover();
        var heading = art.Row(gap: 10).Height(64);
        blaze.Part.m_sSkillIcon = heading.Picture().Size(64);
        blaze.Part.m_sSkillName = heading.Text(Style.Heading).Wide();
        blaze.Part.m_sLv = heading.Text(Style.Quality).Width(80);
        blaze.Part.m_sNextBtn = heading.IconButton(Glyph.Next, blaze.Part.OnNextButton, size: 48).Named("Next").Hidden();
        blaze.Part.m_sContext = art.Text().Lines(3).Wide();
        var facts = art.Plate().Wide().Tall().Rows(40, gap: 2).Tall();
        blaze.Part.m_sSkillStatusRoot = facts;
        // The pattern for the rows of facts, which BlazeArtsParam.Init copies into the grid kept
        // one line above.
        blaze.Part.m_sSkillStatus = facts.Item<GrowBlazeArtsParam>(GrowBlazeArtsParam.Build);
    }
}
