namespace Greenvine.Game;

/// <summary>The tabs of the chat window.</summary>
public enum eChatTab
{
    Useful,
    Communication,
    Field,
    Battle,
    Stamp,
    Log,
    EnumMax,
}
