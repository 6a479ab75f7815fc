/*
 * Needs no request data, so callers only choose between the hub and field types.
 */
namespace Greenvine.Game;

/// <summary>Asks for the recipe list.</summary>
public abstract class APIAlchemyInfo : MsgPackAPICommon<AlchemyInfoResponse>;

public sealed class APIHomeAlchemyInfo : APIAlchemyInfo;

public sealed class APIExploreFieldAlchemyInfo : APIAlchemyInfo;
