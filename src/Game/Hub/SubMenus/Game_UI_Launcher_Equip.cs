/*
 * Serves two scenes with one row of six equipment buttons. Build makes them all and hides the drop
 * button; the caller then runs InitField or InitAcademy, which attach handlers and destroy what
 * the scene does not use. Either way four buttons stay visible.
 */
namespace Greenvine.Game;

/// <summary>The equipment sub-menu.</summary>
public class Game_UI_Launcher_Equip : Game_UI_Launcher_SubMenu
{
    public const string TemplatePath = TemplateFolder + "SubMenu_Equip";

    public Button m_sList;
    public Button m_sForge;
    public Button m_sEquip;
    public Button m_sDispose;
    public Button m_sRestore;
    public Button m_sDrop;

    public void InitField(Handler list, Handler forge, Handler equip, Handler restore, Handler drop)
    {
        Wire(list, forge, equip, restore, drop);
        m_sDrop.Owner.SetActive(true);
        Fit(4, m_sDispose, m_sRestore);
    }

    /// <summary>
    /// Keeps the sell button. The drop button is wired but stays hidden as Build left it, and since
    /// the grid skips inactive objects, the row closes up to four.
    /// </summary>
    public void InitAcademy(Handler list, Handler forge, Handler equip, Handler dispose, Handler restore, Handler drop)
    {
        Wire(list, forge, equip, restore, drop);
        m_sDispose.Clicked.Add(dispose);
        Fit(4, m_sRestore);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        // Both wirings let Fit destroy this button before it calls UpdateState, so it may be gone
        // here.
        if (m_sRestore != null)
        {
            m_sRestore.IsEnabled = false;
            LockedNote.On(m_sRestore, LockedNote.Lock("之後的更新將會開放"));
        }
    }

    /// <summary>
    /// Must run before Fit, while m_sRestore still exists.
    /// </summary>
    void Wire(Handler list, Handler forge, Handler equip, Handler restore, Handler drop)
    {
        m_sList.Clicked.Add(list);
        m_sForge.Clicked.Add(forge);
        m_sEquip.Clicked.Add(equip);
        m_sRestore.Clicked.Add(restore);
        m_sDrop.Clicked.Add(drop);
    }

    [Template(TemplatePath)]
    static void Build(Layout<Game_UI_Launcher_Equip> ui, Game_UI_Launcher_Equip menu)
    {
        var buttons = menu.BuildRow(ui, ELauncherKind.eEQUIP, "一覽", "強化", "裝備", "出售", "還原", "丟棄");
        (menu.m_sList, menu.m_sForge, menu.m_sEquip) = (buttons[0], buttons[1], buttons[2]);
        (menu.m_sDispose, menu.m_sRestore, menu.m_sDrop) = (buttons[3], buttons[4], buttons[5]);
        menu.m_sDrop.Owner.SetActive(false);
    }
}
