/*
 * Sends one character's equipment together with two optional parts, tutorial and appearance, which
 * stay null unless set.
 */
namespace Greenvine.Game;

/// <summary>Sets a character's equipment, or with <c>CD_V</c> its appearance equipment.</summary>
public abstract class APIPartyEquipChoose : APISimple<APIPartyEquipChoose.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public EquipData EQU;
        public ResponseBase? TUTO;
        public int[]? CD_V;
    }

    public int CharaID { set => m_sRequest.DF = value; }
    public EquipData Equip { set => m_sRequest.EQU = value; }
    /// <summary>
    /// Setting this creates the record even for 0, so leave it unset when no tutorial step is to be
    /// sent.
    /// </summary>
    public int TutoDf { set => m_sRequest.TUTO = new ResponseBase { DF = value }; }
    public int[]? Disp { set => m_sRequest.CD_V = value; }
}

public sealed class APIHomePartyEquipChoose : APIPartyEquipChoose;

public sealed class APIExploreFieldPartyEquipChoose : APIPartyEquipChoose;
