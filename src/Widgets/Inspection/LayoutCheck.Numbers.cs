using System.Text.RegularExpressions;

namespace Greenvine.Widgets;

// How a shown number is written: an amount of the player's purses and prices with its thousands mark (999,999). A character's stats
// and a count of items are written in plain digits and stay below ten thousand, so five digits or more without the mark are an amount
// written wrong. A number that names rather than counts keeps its digits whole: a year, a time, a date, a version, and the number
// that an account goes by after its caption.
public static partial class LayoutCheck
{
    // The captions before a number that names a thing, which is written without marks.
    static readonly string[] NamingCaptions = ["編號", "ID", "版本"];

    static void CheckThousands(List<Seen> seen, List<LayoutFault> faults)
    {
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Label { IsActiveAndEnabled: true, PlainText: not "", ReadsCodes: true } label
                || item.Alpha < 0.05f || Ungrouped(CaptionOf(seen, item) + label.PlainText) is not { } digits)
                continue;
            faults.Add(new($"a number without its thousands mark: {digits}", label.Owner, label.PlainText, Shown(item)));
        }
    }

    // The caption of a number that stands alone in its label: the text just before it in its row, as "我的玩家編號" before the id.
    static string CaptionOf(List<Seen> seen, in Seen item)
    {
        var label = (Label)item.Item;
        if (!label.PlainText.All(char.IsAsciiDigit))
            return "";
        for (var i = item.Index - 1; i >= 0; i--)
        {
            if (seen[i].Item is Label { PlainText: not "" } before && before.Owner.Parent == label.Owner.Parent)
                return before.PlainText.Trim() + " ";
        }

        return "";
    }

    /// <summary>The first run of five digits or more in a text that counts something and is written without its marks, if any.</summary>
    public static string? Ungrouped(string text)
    {
        foreach (Match run in UngroupedDigits().Matches(text))
        {
            var before = text[..run.Index].TrimEnd(' ', ':', '：', '　');
            if (!NamingCaptions.Any(caption => before.EndsWith(caption, StringComparison.Ordinal)))
                return run.Value;
        }

        return null;
    }

    // Five digits or more standing alone: not in a decimal, a date, a time, a fraction's denominator or a word of letters, nor a year.
    [GeneratedRegex(@"(?<![0-9,.:/\-#\p{Lu}\p{Ll}_])[0-9]{5,}(?![0-9,.:/\-\p{Lu}\p{Ll}_年])")]
    private static partial Regex UngroupedDigits();
}
