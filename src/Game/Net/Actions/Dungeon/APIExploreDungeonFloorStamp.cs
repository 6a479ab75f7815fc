/*
 * Sends dungeon id and floor number as a pair, since the number alone does not name a dungeon.
 */
namespace Greenvine.Game;

/// <summary>Opens a floor's way point.</summary>
public sealed class APIExploreDungeonFloorStamp : APISimple<APIExploreDungeonFloorStamp.Request>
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
