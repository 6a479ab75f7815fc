/*
 * Collects the character, slot number, name, kind and both sorts of equipment through setters, and
 * stores nothing locally after the reply; APIPartyEquipFavErase addresses a set by the same DF, NO
 * and KIND.
 */
namespace Greenvine.Game;

/// <summary>Saves an equipment set.</summary>
public abstract class APIEquipFavRegister : MsgPackAPICommon<APIEquipFavRegister.Request, PartyEquipFavoRegisterResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public int NO;
        /// <summary>
        /// EQU and SUB may be null, so either part can be left out.
        /// </summary>
        public EquipData? EQU;
        public string NAME;
        public List<SubEquip>? SUB;
        public int KIND;
    }

    public int CharaID { set => m_sRequest.DF = value; }
    public int NO { set => m_sRequest.NO = value; }
    public EquipData? Equip { set => m_sRequest.EQU = value; }
    public string NA { set => m_sRequest.NAME = value; }
    public List<SubEquip>? Sub { set => m_sRequest.SUB = value; }
    public int Kind { set => m_sRequest.KIND = value; }
}

public sealed class APIHomePartyEquipFavRegister : APIEquipFavRegister;

public sealed class APIExploreFieldPartyEquipFavRegister : APIEquipFavRegister;
