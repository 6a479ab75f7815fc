/*
 * Offers party editing and training, with training limited to the Academy menu. Init attaches the
 * handlers and lets Fit remove the equipment button, and UpdateState locks the other two by
 * tutorial progress and place.
 */
namespace Greenvine.Game;

/// <summary>The party sub-menu.</summary>
public class Game_UI_Launcher_Party : Game_UI_Launcher_SubMenu
{
    public const string TemplatePath = TemplateFolder + "SubMenu_Party";

    public Button m_sPartyEdit;
    public Button m_sTraning;
    public Button m_sEquip;

    static bool IsInHub => System_MenuManager.GetInst().GetNowMenu() == System_MenuManager.eSystemMenuKind.Academy;

    public void Init(Handler edit, Handler traning, Handler equip)
    {
        m_sPartyEdit.Clicked.Set(edit);
        if (IsInHub)
            m_sTraning.Clicked.Set(traning);
        m_sEquip.Clicked.Set(equip);
        Fit(2, m_sEquip);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        m_sPartyEdit.IsEnabled = IsDone(eTutorial.Main12_QuestClear);
        m_sTraning.IsEnabled = IsInHub && IsDone(eTutorial.Main12_QuestClear);
        LockedNote.On(m_sPartyEdit, LockedNote.Until(eTutorial.Main12_QuestClear));
        // The note names the condition that is still missing: the tutorial while Main12_QuestClear
        // is open, and after that the place, since outside the Academy the button stays disabled
        // even with the tutorial done.
        LockedNote.On(m_sTraning, IsDone(eTutorial.Main12_QuestClear) ? "培養只能在學園進行" : LockedNote.Until(eTutorial.Main12_QuestClear));
    }

    [Template(TemplatePath)]
    static void Build(Layout<Game_UI_Launcher_Party> ui, Game_UI_Launcher_Party menu)
    {
        var buttons = menu.BuildRow(ui, ELauncherKind.eCHARA, "編成", "培養", "裝備");
        (menu.m_sPartyEdit, menu.m_sTraning, menu.m_sEquip) = (buttons[0], buttons[1], buttons[2]);
    }
}
