namespace Greenvine.Game;

/// <summary>Asks for the items that can lend a craft their trait.</summary>
public abstract class APIAlchemyPicktrait : APISimple;

public sealed class APIHomeAlchemyPicktrait : APIAlchemyPicktrait
{
    public override string GetActionName() => "home/alchemy/PickTrait";
}

public sealed class APIExploreFieldAlchemyPicktrait : APIAlchemyPicktrait
{
    public override string GetActionName() => "explore/field/alchemy/PickTrait";
}
