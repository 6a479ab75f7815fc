/*
 * Sends the battle id as BT and receives a BattleStartResponse; the field and dungeon types share
 * this request and add nothing.
 */
namespace Greenvine.Game;

/// <summary>Starts the battle with a field enemy.</summary>
public abstract class APIBattleStart : MsgPackAPICommon<APIBattleStart.Request, BattleStartResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int BT;
    }

    public int BattleID { set => m_sRequest.BT = value; }
}

public sealed class APIExploreFieldBattleStart : APIBattleStart;

public sealed class APIExploreDungeonBattleStart : APIBattleStart;
