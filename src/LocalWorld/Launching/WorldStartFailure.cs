using Microsoft.Data.Sqlite;

namespace Greenvine.LocalWorld;

/// <summary>What kept the local world from starting, or a launcher from joining it.</summary>
public enum StartTrouble
{
    /// <summary>A file or folder of the world's that the player running the game may not read or write.</summary>
    Permission,
    DiskFull,

    /// <summary>Another world holds the folder's lock but gives no address that answers.</summary>
    Held,

    /// <summary>The world did not answer in time.</summary>
    NoAnswer,
    Other,

    /// <summary>Another world holds the folder's lock, but the address that it leaves for launchers cannot be read.</summary>
    Unaddressed,
}

/// <summary>
/// A failure of the local world to start, or of a launcher to join it, with the place that it concerns. The world hands it to the
/// launcher that started it, which tells the player in the window what failed, where, and what to do.
/// </summary>
public sealed class WorldStartFailure(StartTrouble trouble, string place, string reason, Exception? cause = null)
    : IOException(reason, cause)
{
    // SQLite's codes for a file that could not be opened, that opened read-only, or that the system refused.
    static readonly int[] DeniedCodes = [3, 8, 14, 23];

    public StartTrouble Trouble { get; } = trouble;

    /// <summary>The file or folder that the failure concerns.</summary>
    public string Place { get; } = place;

    /// <summary>The failure as the system put it, for the terminal.</summary>
    public string Reason { get; } = reason;

    // Less than this free on the place's disk is taken as a full disk: SQLite can report that as an error of input and output.
    const long LeastFreeBytes = 1 << 20;

    /// <summary>The kind of trouble behind an exception that came from reading or writing <paramref name="place"/>.</summary>
    public static WorldStartFailure Of(Exception failure, string place)
    {
        var found = Classify(failure, place);
        return found.Trouble == StartTrouble.Other && FreeBytes(found.Place) < LeastFreeBytes
            ? new(StartTrouble.DiskFull, found.Place, found.Reason, failure)
            : found;
    }

    /// <summary>A failure that left no reason of its own, as when the world could not write it.</summary>
    public static WorldStartFailure Unexplained(string place, string reason) => Of(new IOException(reason), place);

    static long FreeBytes(string place)
    {
        try
        {
            var folder = Directory.Exists(place) ? place : Path.GetDirectoryName(Path.GetFullPath(place))!;
            return new DriveInfo(folder).AvailableFreeSpace;
        }
        catch (Exception unknown) when (unknown is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }

    static WorldStartFailure Classify(Exception failure, string place) => failure switch
    {
        WorldStartFailure known => known,
        DiskFull full => new(StartTrouble.DiskFull, full.File, failure.Message, failure),
        _ when DiskFull.Is(failure) || failure.InnerException is { } inner && DiskFull.Is(inner) =>
            new(StartTrouble.DiskFull, place, failure.Message, failure),
        UnauthorizedAccessException => new(StartTrouble.Permission, NamedPath(failure) ?? place, failure.Message, failure),
        SqliteException { SqliteErrorCode: var code } when Array.IndexOf(DeniedCodes, code) >= 0 =>
            new(StartTrouble.Permission, place, failure.Message, failure),
        _ when failure.InnerException is { } inner => Classify(inner, place) is { Trouble: not StartTrouble.Other } known
            ? new(known.Trouble, place, failure.Message, failure)
            : new(StartTrouble.Other, place, failure.Message, failure),
        _ => new(StartTrouble.Other, place, failure.Message, failure),
    };

    // The system names the path that it refused in its message, which is the one to fix when the failure came from somewhere inside
    // the place.
    static string? NamedPath(Exception failure) =>
        System.Text.RegularExpressions.Regex.Match(failure.Message, "'(/[^']+|[A-Za-z]:\\\\[^']+)'") is { Success: true } named ? named.Groups[1].Value : null;

    /// <summary>What the player is told: what failed, where, and what to do.</summary>
    /// <param name="stopped">The world had been running and stopped, rather than failing as the game started.</param>
    public string ForThePlayer(bool stopped = false)
    {
        var failed = stopped ? "本機世界已經停止，無法重新啟動" : "本機世界無法啟動";
        return Trouble switch
        {
            StartTrouble.Permission =>
                $"{failed}，因為沒有權限讀寫：\r\n{Place}\r\n請確認它和它所在的資料夾屬於執行遊戲的使用者，並且可以讀寫（例如 chmod u+rw）。改好之後，遊戲會自動再試一次。",
            StartTrouble.DiskFull =>
                $"{failed}，因為磁碟已滿：\r\n{Place}\r\n請清出這個磁碟的空間。空出空間之後，遊戲會自動再試一次。",
            StartTrouble.Held =>
                $"{failed}，因為另一個本機世界占用著這個資料夾，卻沒有回應：\r\n{Place}\r\n請關閉所有遊戲視窗後再開啟遊戲。",
            StartTrouble.Unaddressed =>
                $"{failed}：另一個本機世界正在使用這個資料夾，但它的位址檔已經損壞，無法讀取：\r\n{Place}\r\n遊戲會自動再試一次；若一直如此，請關閉所有遊戲視窗，等本機世界停止後再開啟遊戲。",
            StartTrouble.NoAnswer =>
                $"{failed}，因為它沒有回應：\r\n{Place}\r\n遊戲會自動再試一次；若一直如此，請關閉遊戲後再開啟。",
            _ => $"{failed}：\r\n{Place}\r\n遊戲會自動再試一次；若一直如此，請關閉遊戲後再開啟。啟動遊戲的終端機裡會寫出原因。",
        };
    }

    /// <summary>Leaves the failure where the launcher that started the world reads it; nothing when that cannot be written.</summary>
    public void Report(string file)
    {
        try
        {
            File.WriteAllText(file, Json.Write(new Record { Trouble = Trouble, Place = Place, Reason = Reason }));
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The reason could not be left in {file}: {unwritable.Message}");
        }
    }

    /// <summary>What the world left with <see cref="Report"/>, or null.</summary>
    public static WorldStartFailure? Read(string file)
    {
        try
        {
            return File.Exists(file) && Json.TryRead<Record>(File.ReadAllText(file), out var record) && record is { Place: not "" }
                ? new(record.Trouble, record.Place, record.Reason)
                : null;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    sealed class Record
    {
        public StartTrouble Trouble;
        public string Place = "";
        public string Reason = "";
    }
}
