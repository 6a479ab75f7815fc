/*
 * Names the set to clear by character, number and kind, the same three values that
 * APIEquipFavRegister saves it with; the home and field types add nothing further.
 */
namespace Greenvine.Game;

/// <summary>Clears a saved equipment set.</summary>
public abstract class APIPartyEquipFavErase : MsgPackAPICommon<APIPartyEquipFavErase.Request, PartyEquipFavoEraseResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public int NO;
        public int KIND;
    }

    public int CharaID { set => m_sRequest.DF = value; }
    public int NO { set => m_sRequest.NO = value; }
    public int Kind { set => m_sRequest.KIND = value; }
}

public sealed class APIHomePartyEquipFavErase : APIPartyEquipFavErase;

public sealed class APIExploreFieldPartyEquipFavErase : APIPartyEquipFavErase;
