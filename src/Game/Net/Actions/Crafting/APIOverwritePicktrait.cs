/*
 * Sends the id of one item and receives a PickTraitResponse. Both sealed types spell out their
 * action name instead of relying on the inherited one.
 */
namespace Greenvine.Game;

/// <summary>Asks which traits an item can be given, and at what price.</summary>
public abstract class APIOverwritePicktrait : MsgPackAPICommon<APIOverwritePicktrait.Request, PickTraitResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long ID;
    }

    public long ID { set => m_sRequest.ID = value; }
}

public sealed class APIHomeAlchemyOverwritePicktrait : APIOverwritePicktrait
{
    /// <summary>
    /// The last part has a capital T, unlike Picktrait in the class name, so renaming the class
    /// leaves this path alone.
    /// </summary>
    public override string GetActionName() => "home/alchemy/overwrite/PickTrait";
}

public sealed class APIExploreFieldAlchemyOverwritePicktrait : APIOverwritePicktrait
{
    public override string GetActionName() => "explore/field/alchemy/overwrite/PickTrait";
}
