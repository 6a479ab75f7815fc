namespace Greenvine.Game;

/// <summary>Leaves a floor; the answer holds the spots of the field outside.</summary>
public sealed class APIExploreDungeonFloorLeave : MsgPackAPICommon<APIExploreDungeonFloorLeave.Request, FieldDataResponse>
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
