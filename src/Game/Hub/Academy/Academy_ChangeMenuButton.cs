namespace Greenvine.Game;

/// <summary>A button that leaves the hub for another scene.</summary>
public class Academy_ChangeMenuButton : Widget_ClickButton
{
    public System_MenuManager.eSystemMenuKind m_nextMenuKind = System_MenuManager.eSystemMenuKind.Field;

    protected override void DecideButton() => Academy_Manager.GetInst()!.SetChangeMenuRequest(m_nextMenuKind);
}
