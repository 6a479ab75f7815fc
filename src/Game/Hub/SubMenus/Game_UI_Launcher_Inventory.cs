/*
 * Builds one row of four inventory buttons and cuts it to three for the scene at hand. The caller
 * runs either InitAcademy, which keeps selling, or InitField, which keeps dropping; both share
 * Wire for the other two buttons.
 */
namespace Greenvine.Game;

/// <summary>The inventory sub-menu.</summary>
public class Game_UI_Launcher_Inventory : Game_UI_Launcher_SubMenu
{
    public const string TemplatePath = TemplateFolder + "SubMenu_Inventory";

    public Button m_sItemButton;
    public Button m_sEquipButton;
    public Button m_sDisposeButton;
    public Button m_sDropButton;

    public void InitAcademy(Handler item, Handler equip, Handler dispose)
    {
        Wire(item, equip);
        m_sDisposeButton.Clicked.Add(dispose);
        // Fit destroys the button it is given, so an instance wired for one scene cannot be wired
        // for the other afterwards.
        Fit(3, m_sDropButton);
    }

    public void InitField(Handler item, Handler equip, Handler drop)
    {
        Wire(item, equip);
        m_sDropButton.Clicked.Add(drop);
        Fit(3, m_sDisposeButton);
    }

    void Wire(Handler item, Handler equip)
    {
        m_sItemButton.Clicked.Add(item);
        m_sEquipButton.Clicked.Add(equip);
    }

    [Template(TemplatePath)]
    static void Build(Layout<Game_UI_Launcher_Inventory> ui, Game_UI_Launcher_Inventory menu)
    {
        var buttons = menu.BuildRow(ui, ELauncherKind.eITEM, "道具", "裝備", "出售", "丟棄");
        (menu.m_sItemButton, menu.m_sEquipButton) = (buttons[0], buttons[1]);
        (menu.m_sDisposeButton, menu.m_sDropButton) = (buttons[2], buttons[3]);
    }
}
