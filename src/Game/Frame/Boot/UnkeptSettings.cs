namespace Greenvine.Game;

/// <summary>Tells the player once that the settings file cannot be written, so that what they change lasts only until they quit.</summary>
public static class UnkeptSettings
{
    public static string MessageFor(string file) => $"無法寫入設定檔：\r\n{file}\r\n遊戲可以繼續，但變更的設定在關閉遊戲後不會保留。";

    // The file last told of: a failure heard before a second watch began is not told again by it.
    static string? told;

    /// <summary>From when the first screen can show a dialog; a save that failed before then is told now.</summary>
    public static void Watch()
    {
        Preferences.Unkept -= Tell;
        Preferences.Unkept += Tell;
        if (Preferences.UnkeptFile is { } file && file != told) Tell(file);
    }

    // The first failure comes while the game starts or changes its scene, which would take a dialog of the old scene away before anyone
    // could read it, so the dialog waits, a frame at a time, for the change to end and is the new screen's own, over all that it shows.
    static void Tell(string file)
    {
        told = file;
        Show(file);
    }

    static void Show(string file) => EngineLoop.Post(() =>
    {
        if (System_MenuManager.GetInst() != null && System_MenuManager.GetInst().IsChanging) Show(file);
        else DialogCommon.CreateOKDialog(MessageFor(file));
    });
}
