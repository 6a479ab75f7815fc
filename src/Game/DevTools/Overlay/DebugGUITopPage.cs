namespace Greenvine.Game;

/// <summary>The overlay's first page, which only names itself.</summary>
public class DebugGUITopPage : Component, IDebugGUIPage
{
    public const string Caption = "トップページ";

    public void OnGUIPage(GuiRect rect)
    {
        DebugGUI.DrawLabel(Caption);
        GuiLayout.Space(20);
    }

    public string GetFooterText() => "";

    public void onGuiLog()
    {
    }
}
