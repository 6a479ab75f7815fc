namespace Greenvine.Game;

/// <summary>A message from outside the game's own screens, such as the launcher's, shown in an OK dialog over whatever screen is up.</summary>
public static class PlayerNotice
{
    /// <summary>
    /// Shows the text once the first screen is up and no scene change is under way, and again whenever a screen takes the dialog away
    /// before the player has closed it. Main thread only.
    /// </summary>
    public static void Tell(string text) => EngineLoop.Post(new Told(text).Watch);

    sealed class Told(string text)
    {
        bool read;
        DialogCommon? shown;

        public void Watch()
        {
            if (read) return;
            var menus = System_MenuManager.GetInst();
            var settled = menus != null && !menus.IsChanging && menus.GetNowMenu() != System_MenuManager.eSystemMenuKind.None;
            if (settled && shown == null) shown = DialogCommon.CreateOKDialog(text, _ => read = true);
            EngineLoop.Post(Watch);
        }
    }
}
