namespace Greenvine.Game;

/// <summary>
/// The form in which the world speaks to every player on the guide strip: its header, the school that signs it and the word that makes
/// it a notice, then its mark, then the message (學園公告：…). The world writes its notices in this form, and the word check refuses a
/// player's text or name that takes it.
/// </summary>
public static class WorldNotice
{
    /// <summary>The header that the world's notices open with.</summary>
    public const string Header = "學園公告";

    /// <summary>What stands between a notice's header and its message.</summary>
    public const string Mark = "：";

    /// <summary>A notice of the world, its message under the header.</summary>
    public static string Of(string message) => Header + Mark + message;
}
