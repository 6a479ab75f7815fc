namespace Greenvine.Game;

/// <summary>Reports that the player has reached a quest's place.</summary>
public abstract class APIQuestAchieve : APISimple<APIQuestAchieve.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int QuestID { set => m_sRequest.DF = value; }
}

public sealed class APIHomeQuest2Achieve : APIQuestAchieve;

public sealed class APIExploreFieldQuest2Achieve : APIQuestAchieve;
