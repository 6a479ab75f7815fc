namespace Greenvine.Game;

/// <summary>Tells the player once that the settings file was damaged and set aside, so that every setting is back to its default.</summary>
public static class DamagedSettings
{
    public static string MessageFor(string file, string aside) =>
        $"無法讀取設定檔，檔案已經損壞：\r\n{file}\r\n損壞的檔案已移到：\r\n{aside}\r\n所有設定都已恢復成預設值，需要的話請重新調整。";

    /// <summary>Once the first screen is up, as every message about a damaged file is told.</summary>
    public static void Tell()
    {
        if (Preferences.TakeSetAside() is var (file, aside)) PlayerNotice.Tell(MessageFor(file, aside));
    }
}
