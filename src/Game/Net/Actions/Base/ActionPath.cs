using System.Text.RegularExpressions;

namespace Greenvine.Game;

/// <summary>The rule that turns an action's class name into its path: <c>APITitleUserLogin</c> is title/user/Login.</summary>
public static partial class ActionPath
{
    public static string Of(string className)
    {
        var words = Word().Matches(className.Replace("API", ""));
        return string.Join('/', words.Select((word, i) => i < words.Count - 1 ? word.Value.ToLowerInvariant() : word.Value));
    }

    [GeneratedRegex("[A-Z]([a-z0-9]|_)*")]
    private static partial Regex Word();
}
