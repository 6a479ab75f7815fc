namespace Greenvine.Game;

/// <summary>What a chat line holds.</summary>
public enum eChatType { Phrase, Stamp, System }
