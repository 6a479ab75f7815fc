namespace Greenvine.Game;

/// <summary>Reports a talk with a quest's character.</summary>
public sealed class APIExploreFieldNpcQuestTalk : MsgPackAPICommon<APIExploreFieldNpcQuestTalk.Request, QuestTalkResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int DF { set => m_sRequest.DF = value; }
}
