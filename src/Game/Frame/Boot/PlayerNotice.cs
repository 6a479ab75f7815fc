namespace Greenvine.Game;

/// <summary>A message from outside the game's own screens, such as the launcher's, shown in an OK dialog over whatever screen is up.</summary>
public static class PlayerNotice
{
    static readonly List<Told> Unread = [];

    /// <summary>
    /// Shows the text once the first screen is up and no scene change is under way, in front of the game's own dialogs, and again
    /// whenever a screen takes the dialog away before the player has closed it. Main thread only.
    /// </summary>
    /// <param name="about">
    /// What the text tells of, when a later text about the same thing makes it out of date: that later one takes its place, read or not.
    /// </param>
    public static void Tell(string text, string? about = null) => EngineLoop.Post(() =>
    {
        foreach (var earlier in Unread.Where(told => about != null && told.About == about).ToList()) earlier.Withdraw();
        var told = new Told(text, about);
        Unread.Add(told);
        told.Watch();
    });

    // A screen's dialog that opens later, such as the question of a request that failed for the reason told, would hide it; the player
    // reads what the launcher has to say first. Other notices are left where they are, so that two never trade places.
    static bool InFront(DialogBase shown)
    {
        var front = shown.GetFrontDepth();
        foreach (var dialog in Scenes.FindAll<DialogBase>())
            if (dialog.GetFrontDepth() >= front && dialog != shown && !Unread.Exists(told => told.Shows(dialog))) return false;
        return true;
    }

    sealed class Told(string text, string? about)
    {
        bool read;
        DialogCommon? shown;

        public string? About => about;

        public bool Shows(DialogBase dialog) => shown == dialog;

        public void Withdraw()
        {
            read = true;
            Unread.Remove(this);
            if (shown != null) shown.Dismiss();
        }

        public void Watch()
        {
            if (read) return;
            var menus = System_MenuManager.GetInst();
            var settled = menus != null && !menus.IsChanging && menus.GetNowMenu() != System_MenuManager.eSystemMenuKind.None;
            if (settled && shown == null) shown = DialogCommon.CreateOKDialog(text, _ => Read());
            else if (shown != null && !InFront(shown)) shown.SetFrontDepth();
            EngineLoop.Post(Watch);
        }

        void Read()
        {
            read = true;
            Unread.Remove(this);
        }
    }
}
