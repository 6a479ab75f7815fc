namespace Greenvine.Game;

/// <summary>The rule that turns an action's class name into its path: <c>APITitleUserLogin</c> is title/user/Login.</summary>
public static class ActionPath
{
    /// <remarks>
    /// A word is a capital letter and the small letters, digits and underscores after it; anything else between words is left out.
    /// Every word but the last is a folder, in small letters.
    /// </remarks>
    public static string Of(string className)
    {
        var name = className.Replace("API", "");
        List<string> words = [];
        for (var start = 0; start < name.Length; start++)
        {
            if (!char.IsAsciiLetterUpper(name[start])) continue;

            var end = start + 1;
            while (end < name.Length && (char.IsAsciiLetterLower(name[end]) || char.IsAsciiDigit(name[end]) || name[end] == '_')) end++;
            words.Add(name[start..end]);
            start = end - 1;
        }

        return string.Join('/', words.Select((word, i) => i < words.Count - 1 ? word.ToLowerInvariant() : word));
    }
}
