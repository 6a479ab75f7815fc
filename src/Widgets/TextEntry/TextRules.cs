using System.Text;

namespace Greenvine.Widgets;

/// <summary>What a text field lets in.</summary>
readonly record struct TextRules(int CharacterLimit, bool IntegerOnly, bool Multiline, bool CountsUnits = false)
{
    /// <summary>The part of a typed text that may stand between two others.</summary>
    /// <param name="cut">Whether the limit left out something that the field would otherwise take.</param>
    public string Admit(string typed, string before, string after, out bool cut)
    {
        var room = CharacterLimit > 0 ? CharacterLimit - Length(before) - Length(after) : int.MaxValue;
        var admitted = new StringBuilder();
        cut = false;
        foreach (var rune in typed.EnumerateRunes())
        {
            var size = CountsUnits ? rune.Utf16SequenceLength : 1;
            if (!Allows(rune, isFirst: before.Length + admitted.Length == 0, after))
                continue;
            if (size > room)
            {
                cut = true;
                continue;
            }
            admitted.Append(rune.ToString());
            room -= size;
        }

        return admitted.ToString();
    }

    /// <summary>How long a text is, counted as the limit counts it.</summary>
    public int Length(string text) => CountsUnits ? text.Length : text.EnumerateRunes().Count();

    bool Allows(Rune rune, bool isFirst, string after) => IntegerOnly
        ? !after.StartsWith('-') && (rune.Value is >= '0' and <= '9' || (rune.Value == '-' && isFirst))
        : !Rune.IsControl(rune) || (Multiline && rune.Value == '\n');
}
