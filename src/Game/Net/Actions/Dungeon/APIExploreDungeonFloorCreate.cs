/*
 * Sends a dungeon id, a floor number and three lists of positions with counts. The caller builds
 * the PosInfo itself, and the setter stores that same object.
 */
namespace Greenvine.Game;

/// <summary>Tells the server the spawn positions of a generated floor.</summary>
public sealed class APIExploreDungeonFloorCreate : APISimple<APIExploreDungeonFloorCreate.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public int NO;
        /// <summary>
        /// May be null, in which case the request names just the dungeon and floor.
        /// </summary>
        public PosInfo? PI;

        [WireRecord]
        public sealed class PosInfo
        {
            public PosCount[] SPT;
            public PosCount[] GIM;
            public PosCount[] ENS;
        }

        [WireRecord]
        public sealed class PosCount
        {
            public int POS;
            public int CNT;
        }
    }

    public int DungeonID { set => m_sRequest.DF = value; }
    public int Floor { set => m_sRequest.NO = value; }
    public Request.PosInfo? PosInfo { set => m_sRequest.PI = value; }
}
