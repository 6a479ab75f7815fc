namespace Greenvine.Game;

/// <summary>Asks for the party's battle items.</summary>
public abstract class APIPartyItemInfo : MsgPackAPICommon<PartyItemResponse>;

public sealed class APIHomePartyItemInfo : APIPartyItemInfo;

public sealed class APIExploreFieldPartyItemInfo : APIPartyItemInfo;
