namespace Greenvine.Game;

/// <summary>Reports a tutorial, by its server id, as done.</summary>
public sealed class APIComTutoFinish : MsgPackAPICommon<APIComTutoFinish.Request, TutorialFinishResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int DF { set => m_sRequest.DF = value; }
}
