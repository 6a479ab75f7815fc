/*
 * Offers two alchemy actions: Build makes the buttons, Init attaches the handlers, and
 * UpdateState, which Fit also calls, decides which can be pressed and what note a locked one
 * carries.
 */
namespace Greenvine.Game;

/// <summary>The alchemy sub-menu.</summary>
public class Game_UI_Launcher_Alter : Game_UI_Launcher_SubMenu
{
    public const string TemplatePath = TemplateFolder + "SubMenu_Alter";

    public Button m_sNormalButton;
    public Button m_sRespireButton;

    public void Init(Handler normal, Handler respire)
    {
        m_sNormalButton.Clicked.Add(normal);
        m_sRespireButton.Clicked.Add(respire);
        if (!IsDone(eTutorial.Main06_Alter001))
            m_sNormalButton.Add<TutorialButton>();
        Fit(2);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        // Open until Main06_Alter001 is done, so that this tutorial can be played, then locked
        // until Main12_QuestClear is done.
        m_sNormalButton.IsEnabled = IsDone(eTutorial.Main12_QuestClear) || !IsDone(eTutorial.Main06_Alter001);
        m_sRespireButton.IsEnabled = false;
        LockedNote.On(m_sNormalButton, LockedNote.Until(eTutorial.Main12_QuestClear));
        LockedNote.On(m_sRespireButton, LockedNote.Lock("之後的更新將會開放"));
    }

    [Template(TemplatePath)]
    static void Build(Layout<Game_UI_Launcher_Alter> ui, Game_UI_Launcher_Alter menu)
    {
        var buttons = menu.BuildRow(ui, ELauncherKind.eALTER, "調合", "再調合");
        (menu.m_sNormalButton, menu.m_sRespireButton) = (buttons[0], buttons[1]);
    }
}
