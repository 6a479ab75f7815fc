/*
 * The request has no fields; home and field each have their own type.
 */
namespace Greenvine.Game;

/// <summary>Asks for the party.</summary>
public abstract class APIPartyInfo : APISimple;

public sealed class APIHomePartyInfo : APIPartyInfo;

public sealed class APIExploreFieldPartyInfo : APIPartyInfo;
