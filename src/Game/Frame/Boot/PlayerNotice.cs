namespace Greenvine.Game;

/// <summary>A message from outside the game's own screens, such as the launcher's, shown in an OK dialog over whatever screen is up.</summary>
public static class PlayerNotice
{
    /// <summary>Shows the text once a screen is up and no scene change is under way, which would take the dialog away. Main thread only.</summary>
    public static void Tell(string text) => EngineLoop.Post(() => Show(text));

    static void Show(string text)
    {
        var menus = System_MenuManager.GetInst();
        if (menus == null || menus.IsChanging) EngineLoop.Post(() => Show(text));
        else DialogCommon.CreateOKDialog(text);
    }
}
