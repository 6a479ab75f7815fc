namespace Greenvine.Game;

/// <summary>Spends tickets to have a fairy gather in a field or dungeon.</summary>
public sealed class APIComFairyPick : MsgPackAPICommon<APIComFairyPick.Request, FairyPickResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int FLD;
        public int DGN;
        public int CNT;
    }

    public int FieldID { set => m_sRequest.FLD = value; }
    public int DungeonID { set => m_sRequest.DGN = value; }
    public int Count { set => m_sRequest.CNT = value; }
}
