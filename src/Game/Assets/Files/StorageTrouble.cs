namespace Greenvine.Game;

/// <summary>What the player is told when a file of the game's own cannot be read or written: which place, why, and what to do.</summary>
public static class StorageTrouble
{
    // No space left on the device: the POSIX error number, and Windows' disk-full and handle-disk-full codes.
    static readonly int[] DiskFullCodes = [28, 39, 112];

    static volatile string s_last = "";

    /// <summary>The text of the last failure that <see cref="Tell"/> heard, empty when there was none since the last <see cref="Clear"/>.</summary>
    public static string Last => s_last;

    public static bool IsDiskFull(Exception error) => error is IOException && Array.IndexOf(DiskFullCodes, error.HResult & 0xFFFF) >= 0;

    /// <summary>The player's text for a failure to read or write the file, which it also keeps as the last one.</summary>
    public static string Tell(Exception error, string path)
    {
        var text = error switch
        {
            _ when IsDiskFull(error) => $"磁碟已滿，無法寫入：\r\n{path}\r\n請清出磁碟空間，再按「確認」重試。",
            UnauthorizedAccessException => $"沒有權限讀寫：\r\n{path}\r\n請確認這個檔案和它的資料夾可以讀寫，再按「確認」重試。",
            _ => $"無法讀寫：\r\n{path}\r\n請確認磁碟可以使用、還有空間，再按「確認」重試。",
        };
        s_last = text;
        return text;
    }

    public static void Clear() => s_last = "";
}
