/*
 * Fetches a single quest and merges it into the shared sQuestStatusList, which APIQuestSummary
 * replaces as a whole.
 */
namespace Greenvine.Game;

/// <summary>Asks for one quest with its current counts.</summary>
public abstract class APIQuestShow : MsgPackAPICommon<APIQuestShow.Request, QuestShowResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int QuestID { set => m_sRequest.DF = value; }

    public override void PostProcess()
    {
        // Matches on the requested DF; a reply without QST leaves the list alone.
        if (m_sResponse.API?.QST is { } quest)
            GameStateManager.Instance.sQuestStatusList.ReplaceOrAdd(quest, stored => stored.DF == m_sRequest.DF);
    }
}

public sealed class APIHomeQuest2Show : APIQuestShow;

public sealed class APIExploreFieldQuest2Show : APIQuestShow;
