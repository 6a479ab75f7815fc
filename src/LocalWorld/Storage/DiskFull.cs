using Microsoft.Data.Sqlite;

namespace Greenvine.LocalWorld;

/// <summary>A change that the world's database could not keep because its disk is full; nothing of it was kept.</summary>
public sealed class DiskFull(string file, Exception cause) : IOException($"The disk of the world's database {file} is full: {cause.Message}", cause)
{
    const int SQLITE_FULL = 13;

    public string File { get; } = file;

    /// <summary>What the player is told: the disk, the folder and what to do.</summary>
    public string ForThePlayer =>
        $"磁碟已滿，世界的資料無法寫入：\r\n{Path.GetDirectoryName(File)}\r\n這次的操作沒有完成，也沒有保存。請清出這個磁碟的空間後再試一次。";

    public static bool Is(Exception error) =>
        error is SqliteException { SqliteErrorCode: SQLITE_FULL } || StorageTrouble.IsDiskFull(error);
}
