namespace Greenvine.Game;

/// <summary>Asks for the player character's look and the parts to choose from.</summary>
public sealed class APIHomeSalonInfo : MsgPackAPICommon<SalonInfoResponse>;
