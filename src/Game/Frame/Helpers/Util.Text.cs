using System.Buffers;

namespace Greenvine.Game;

public static partial class Util
{
    public static string GetFileSizeText(long bytes)
    {
        Log.Info("TOTAL BYTE : " + bytes);
        var kilobytes = bytes / 1024f;
        var megabytes = kilobytes / 1024;
        var gigabytes = megabytes / 1024;
        if (gigabytes >= 1)
            return $"{gigabytes:N1}吉字節";
        return megabytes >= 1 ? $"{megabytes:N1}兆字節" : $"{kilobytes:N1}千字節";
    }

    /// <summary>A remaining time in its largest unit; days, hours and minutes count the one that has begun.</summary>
    public static string GetTimeSpanString(TimeSpan span) => span switch
    {
        { Days: >= 1 } => $"{span.Days + 1}日",
        { Hours: >= 1 } => $"{span.Hours + 1}小時",
        { Minutes: >= 1 } => $"{span.Minutes + 1}分",
        { Seconds: >= 1 } => $"{span.Seconds}秒",
        _ => "",
    };

    public static string MakeColorText(string text, ByteColor color) => $"[{ToHex(color)}]{text}[-]";

    public static string ToHex(ByteColor color, bool withAlpha = false) =>
        $"{color.R:X2}{color.G:X2}{color.B:X2}" + (withAlpha ? $"{color.A:X2}" : "");

    public static int GetShiftJisByte(string text) => text.Sum(c => c is <= '\u007F' or (>= '\uFF61' and <= '\uFF9F') ? 1 : 2);

    /// <summary>The number of full-width characters (the key) and of half-width ones (the value).</summary>
    public static KeyValuePair<int, int> GetStrNum_EmHalf(string text)
    {
        var fullWidth = GetShiftJisByte(text) - text.Length;
        return new(fullWidth, text.Length - fullWidth);
    }

    /// <summary>
    /// Whether the text is an address of the web, as a link or a picture's path may be: http or https, with an s before it allowed, then
    /// "://" and the characters an address may hold, up to the end or a last line break.
    /// </summary>
    public static bool IsUrl(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;

        var rest = text.AsSpan();
        if (rest.EndsWith("\n")) rest = rest[..^1];
        if (rest.StartsWith("s")) rest = rest[1..];
        if (!rest.StartsWith("http")) return false;
        rest = rest[4..];
        if (rest.StartsWith("s")) rest = rest[1..];
        if (!rest.StartsWith("://")) return false;
        rest = rest[3..];
        return !rest.IsEmpty && !rest.ContainsAnyExcept(UrlCharacters);
    }

    public static bool HasFlag(Enum value, Enum flag) =>
        value.GetType() == flag.GetType() ? value.HasFlag(flag) : throw new ArgumentException("flag 的型與現在的instance型不一致。");

    public static T GetEnumRondom<T>() where T : struct
    {
        if (!typeof(T).IsEnum)
        {
            Log.Warning(typeof(T).Name + "はEnumじゃないです。");
            return default;
        }

        var values = (T[])Enum.GetValues(typeof(T));
        return values.Length == 0 ? default : values[Dice.Range(0, values.Length)];
    }

    static readonly SearchValues<char> UrlCharacters =
        SearchValues.Create("-_.!~*'()abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789;/?:@&=+$,%#");
}
