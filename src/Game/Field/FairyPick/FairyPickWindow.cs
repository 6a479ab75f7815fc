namespace Greenvine.Game;

/// <summary>The screen from which a fairy is sent gathering: the choice of a place, and the results.</summary>
public class FairyPickWindow : Component
{
    public const string TemplatePath = "UI/UI_Fairy/FairyPick";

    public FairyPickManager m_sSelectWindow;
    public FairyPickResultWindow m_sResultWindow;

    public void Init(FairyItemInfo[] areas, Action<InventoryList?>? onCloseEnd)
    {
        Owner.SetActive(true);
        m_sResultWindow.Owner.SetActive(false);
        m_sSelectWindow.Init(areas, onCloseEnd);
    }

    [Template(TemplatePath)]
    static void Build(Layout<FairyPickWindow> ui, FairyPickWindow window)
    {
        // Both cover the screen, so that the ribbon and the shade stand at the window's edges at every shape.
        window.m_sSelectWindow = ui.Child<FairyPickManager>(FairyPickManager.Build).Cover();
        window.m_sResultWindow = ui.Child<FairyPickResultWindow>(FairyPickResultWindow.Build).Cover().Hidden();
        window.m_sSelectWindow.m_sResultWindow = window.m_sResultWindow;
    }
}
