namespace Greenvine.Game;

/// <summary>Asks for the player's own profile.</summary>
public sealed class APIComProfileInfo : MsgPackAPICommon<ProfileInfoResponse>;
