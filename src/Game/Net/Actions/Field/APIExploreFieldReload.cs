namespace Greenvine.Game;

/// <summary>Asks for the field's spots again after a warp or a change of state.</summary>
public sealed class APIExploreFieldReload : MsgPackAPICommon<APIExploreFieldReload.Request, FieldReloadResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long RID;
    }

    public long RoomID { set => m_sRequest.RID = value; }

    protected override void OnDecoded() => SpotPresence.KeepNPCsAllDay(m_sResponse.API);

    public override void PostProcess() => ReplaceInventory();
}
