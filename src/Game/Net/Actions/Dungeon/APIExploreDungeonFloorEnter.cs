/*
 * Sends dungeon and floor, adjusts the decoded spots and then replaces the inventory.
 */
namespace Greenvine.Game;

/// <summary>Enters a floor; the answer holds its spots.</summary>
public sealed class APIExploreDungeonFloorEnter : MsgPackAPICommon<APIExploreDungeonFloorEnter.Request, DungeonFieldDataResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public int NO;
    }

    public int DungeonID { set => m_sRequest.DF = value; }
    public int Floor { set => m_sRequest.NO = value; }

    /// <summary>
    /// The dungeon id decides the outcome: spots stay as sent if IsParts() is true, and a missing
    /// payload is passed as null and ignored.
    /// </summary>
    protected override void OnDecoded() => SpotPresence.KeepFloorSpots(m_sRequest.DF, m_sResponse.API?.DGN);

    public override void PostProcess() => ReplaceInventory();
}
