/*
 * Sends both item lists in one request, with an optional tutorial record, and then hands that
 * record to FinishTutorial.
 */
namespace Greenvine.Game;

/// <summary>Sets the party's manual and automatic battle items.</summary>
public abstract class APIPartyItemChoose : MsgPackAPICommon<APIPartyItemChoose.Request, PartyItemChooseResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public PartyItemData[] ITEM;
        public PartyItemData[] AI;
        public ResponseBase? TUTO;
    }

    public PartyItemData[] Manual { set => m_sRequest.ITEM = value; }
    public PartyItemData[] Auto { set => m_sRequest.AI = value; }
    public int TutoDf { set => m_sRequest.TUTO = new ResponseBase { DF = value }; }

    /// <summary>
    /// TUTO is null unless TutoDf was set, and is passed on either way, so FinishTutorial must cope
    /// with null.
    /// </summary>
    public override void PostProcess() => FinishTutorial(m_sRequest.TUTO);
}

public sealed class APIHomePartyItemChoose : APIPartyItemChoose;

public sealed class APIExploreFieldPartyItemChoose : APIPartyItemChoose;
