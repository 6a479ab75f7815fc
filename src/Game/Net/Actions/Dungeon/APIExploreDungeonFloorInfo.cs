/*
 * Identifies the floor by dungeon id and number together, the same pair that
 * APIExploreDungeonFloorStamp sends to open the way point.
 */
namespace Greenvine.Game;

/// <summary>Asks about a floor's way point.</summary>
public sealed class APIExploreDungeonFloorInfo : MsgPackAPICommon<APIExploreDungeonFloorInfo.Request, DungeonFloorInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public int NO;
    }

    public int DungeonID { set => m_sRequest.DF = value; }
    public int Floor { set => m_sRequest.NO = value; }
}
