namespace Greenvine.Game;

/// <summary>Asks where a fairy can be sent.</summary>
public sealed class APIComFairyArea : MsgPackAPICommon<FairyAreaResponse>;
