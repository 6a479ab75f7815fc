/*
 * Sends and handles the same data as APIExploreDungeonFloorEnter, under its own action type.
 */
namespace Greenvine.Game;

/// <summary>Asks for a floor's spots again.</summary>
public sealed class APIExploreDungeonFloorReload : MsgPackAPICommon<APIExploreDungeonFloorReload.Request, DungeonFieldDataResponse>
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
    /// Fresh spots arrive with the server's hours and weathers, so the override made on entering
    /// has to be applied again.
    /// </summary>
    protected override void OnDecoded() => SpotPresence.KeepFloorSpots(m_sRequest.DF, m_sResponse.API?.DGN);

    public override void PostProcess() => ReplaceInventory();
}
