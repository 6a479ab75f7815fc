namespace Greenvine.Game;

/// <summary>Checks a chat message written in an extra-quest lobby.</summary>
public sealed class APIComChatLobby : APIComChatMessage;
