namespace Greenvine.Game;

/// <summary>Dismantles drawn items; a stored copy of the request lets the title send it again after a crash.</summary>
public sealed class APIHomeShopGachaDisassemble : MsgPackAPICommon<APIHomeShopGachaDisassemble.Request, ShopGachaDisassembleResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public List<LotInfo> LOT;

        [WireRecord]
        public sealed class LotInfo
        {
            public int NO;
            public long ID;
        }
    }

    public int DF { set => m_sRequest.DF = value; }
    public List<Request.LotInfo> Lot { set => m_sRequest.LOT = value; }

    public void StorePending()
    {
        Preferences.SetString(GameDefine.sKEY_DISASSEMBLE_VALUE, Json.Write(m_sRequest));
        Preferences.Save();
    }

    public override void PostProcess() => RemoveItems(m_sRequest.LOT.Select(item => item.ID));

    // A refusal ends the pending state too: resending it at every start would keep the player at the title for good.
    public override void Notify()
    {
        Preferences.Delete(GameDefine.sKEY_DISASSEMBLE_VALUE);
        Preferences.Save();
        base.Notify();
    }
}
