namespace Greenvine.Game;

/// <summary>A message from outside the game's own screens, such as the launcher's, shown in an OK dialog over whatever screen is up.</summary>
public static class PlayerNotice
{
    /// <summary>
    /// Shows the text once the first screen is up and no scene change is under way, in front of every other dialog, and again whenever
    /// a screen takes the dialog away before the player has closed it. Main thread only.
    /// </summary>
    public static void Tell(string text) => EngineLoop.Post(new Told(text).Watch);

    // A screen's dialog that opens later, such as the question of a request that failed for the reason told, would hide it; the player
    // reads what the launcher has to say first.
    static bool InFront(DialogBase shown)
    {
        var front = shown.GetFrontDepth();
        foreach (var dialog in Scenes.FindAll<DialogBase>())
            if (dialog != shown && dialog.GetFrontDepth() >= front) return false;
        return true;
    }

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
            else if (shown != null && !InFront(shown)) shown.SetFrontDepth();
            EngineLoop.Post(Watch);
        }
    }
}
