/*
 * Sends the character's id with a SubEquip array, handed over as given; no local state is updated
 * in this class.
 */
namespace Greenvine.Game;

/// <summary>Sets a character's sub-equipment.</summary>
public sealed class APIHomePartyEquipSubChoose : APISimple<APIHomePartyEquipSubChoose.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public SubEquip[] SUB;
    }

    public int CharaID { set => m_sRequest.DF = value; }
    public SubEquip[] Sub { set => m_sRequest.SUB = value; }
}
