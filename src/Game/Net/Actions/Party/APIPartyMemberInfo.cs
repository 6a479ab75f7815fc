namespace Greenvine.Game;

/// <summary>Asks for the party's members.</summary>
public abstract class APIPartyMemberInfo : APISimple;

public sealed class APIHomePartyMemberInfo : APIPartyMemberInfo;

public sealed class APIExploreFieldPartyMemberInfo : APIPartyMemberInfo;
