/*
 * Holds a chat line with its sender and tells whether to hide it.
 */
namespace Greenvine.Game;

/// <summary>One line of the room chat.</summary>
public sealed class MultiPlay_ChatData(int playerId, long userId, int type, string text, int situation)
{
    public int PlayerID = playerId;
    public long UserID = userId;
    public int Type = type;
    [PlayerText]
    public string Text = text;
    public int Situation = situation;

    /// <summary>
    /// System lines are never ignored, whoever their sender is.
    /// </summary>
    public bool IsIgnore() => Type != (int)eChatType.System && RealtimeView_MultiPlay.IsIgnoreUser(UserID);
}
