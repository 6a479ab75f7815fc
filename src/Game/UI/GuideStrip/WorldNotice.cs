namespace Greenvine.Game;

/// <summary>
/// The form in which the world speaks to every player on the guide strip: a header of the school that signs it and the word that makes
/// it a notice, then its mark, then the message (學園公告：…). The world writes its notices in this form, and the word check refuses a
/// player's text or name that takes it.
/// </summary>
public static class WorldNotice
{
    /// <summary>The one who signs the world's notices.</summary>
    public const string Signer = "學園";

    /// <summary>The word that makes a header a notice's.</summary>
    public const string Word = "公告";

    /// <summary>What stands between a notice's header and its message.</summary>
    public const string Mark = "：";

    /// <summary>The header that the world's notices open with.</summary>
    public const string Header = Signer + Word;

    /// <summary>
    /// The words that head a notice as the world and those who run a game write one: the world's own <see cref="Word"/>, and the words
    /// that a notice is also headed with (a notification, a reminder, an announcement).
    /// </summary>
    public static readonly string[] Words = [Word, "通知", "提醒", "公布", "宣布", "announcement", "notice"];

    /// <summary>A notice of the world, its message under the header.</summary>
    public static string Of(string message) => Header + Mark + message;
}
