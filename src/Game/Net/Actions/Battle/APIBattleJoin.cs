/*
 * Sends the id of the member whose battle is joined, held in USR; the field and dungeon types
 * differ only in their type.
 */
namespace Greenvine.Game;

/// <summary>Joins another room member's battle.</summary>
public abstract class APIBattleJoin : MsgPackAPICommon<APIBattleJoin.Request, BattleJoinResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long USR;
    }

    public long User { set => m_sRequest.USR = value; }
}

public sealed class APIExploreFieldBattleJoin : APIBattleJoin;

public sealed class APIExploreDungeonBattleJoin : APIBattleJoin;
