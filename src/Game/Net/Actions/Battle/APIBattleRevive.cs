namespace Greenvine.Game;

/// <summary>Pays to continue a lost battle; <c>DF</c> is a currency kind, so no item leaves the inventory.</summary>
public abstract class APIBattleRevive : APISimple<APIBattleRevive.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int ItemID { set => m_sRequest.DF = value; }
}

public sealed class APIExploreFieldBattleRevive : APIBattleRevive;

public sealed class APIExploreDungeonBattleRevive : APIBattleRevive;
