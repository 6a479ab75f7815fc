namespace Greenvine.Game;

/// <summary>
/// Why a name typed for the player's character cannot be taken, said where it is typed: the world refuses such a name only once the
/// whole character is sent, after the questions that follow the name.
/// </summary>
public static class NameRefusal
{
    /// <summary>Asked of a field that holds nothing.</summary>
    public const string Empty = "請先輸入名字";

    /// <summary>What keeps the name, as it will be sent (blanks before and after it taken off), from being taken; none for a fit name.</summary>
    public static string? Of(string typed)
    {
        var name = WordRules.Trimmed(typed);
        if (name.Length == 0 || !WordRules.IsVisible(name))
            return Empty;
        if (WordRules.IsFitName(name))
            return null;
        return !WordRules.IsDrawnAsName(name) ? "名字裡不能有多餘的空白。"
            : WordRules.NamesTheGame(name) ? "名字不能冒用官方或系統的稱呼。"
            : WordRules.UnfitnessOf(name) switch
            {
                WordRules.Unfitness.GamesVoice => "不能冒用官方的名義、附上連結或索取密碼。",
                WordRules.Unfitness.Lure => "不能招攬玩家到遊戲外的地方，也不能買賣帳號或遊戲裡的貨幣。",
                _ => "名字含有無法使用的文字。",
            };
    }
}
