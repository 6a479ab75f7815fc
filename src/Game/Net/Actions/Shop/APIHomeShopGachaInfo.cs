namespace Greenvine.Game;

/// <summary>Asks for the gachas on offer.</summary>
public sealed class APIHomeShopGachaInfo : MsgPackAPICommon<GachaInfoResponse>;
