namespace Greenvine.Game;

/// <summary>Asks for a dungeon's difficulties and way points.</summary>
public sealed class APIExploreDungeonInfo : MsgPackAPICommon<APIExploreDungeonInfo.Request, DungeonInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int DungeonID { set => m_sRequest.DF = value; }
}
