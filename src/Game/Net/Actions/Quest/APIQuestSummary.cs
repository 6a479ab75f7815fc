/*
 * Takes no parameters and swaps the shared sQuestStatusList for a new copy of the reply's list.
 */
namespace Greenvine.Game;

/// <summary>Asks for the whole quest list.</summary>
public abstract class APIQuestSummary : MsgPackAPICommon<QuestSummaryResponse>
{
    public override void PostProcess()
    {
        // An empty LIST clears the stored quests; null keeps them.
        if (m_sResponse.API?.LIST is { } quests)
            GameStateManager.Instance.sQuestStatusList = [.. quests];
    }
}

public sealed class APIHomeQuest2Summary : APIQuestSummary;

public sealed class APIExploreFieldQuest2Summary : APIQuestSummary;
