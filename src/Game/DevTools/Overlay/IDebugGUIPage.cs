namespace Greenvine.Game;

/// <summary>A page of the developer overlay.</summary>
public interface IDebugGUIPage
{
    void OnGUIPage(GuiRect rect);

    string GetFooterText();
}
