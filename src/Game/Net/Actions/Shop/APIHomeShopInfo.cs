namespace Greenvine.Game;

/// <summary>Asks for the shop overview.</summary>
public sealed class APIHomeShopInfo : MsgPackAPICommon<ShopInfoResponse>;
