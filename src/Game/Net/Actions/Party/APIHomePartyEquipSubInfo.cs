/*
 * Needs just the character's id; the answer arrives as a SubEquipInfoResponse, which is not
 * processed further here.
 */
namespace Greenvine.Game;

/// <summary>Asks for a character's sub-equipment.</summary>
public sealed class APIHomePartyEquipSubInfo : MsgPackAPICommon<APIHomePartyEquipSubInfo.Request, SubEquipInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int CharaID { set => m_sRequest.DF = value; }
}
