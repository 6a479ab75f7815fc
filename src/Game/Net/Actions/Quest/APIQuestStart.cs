/*
 * Sends the quest with an optional tutorial record, then finishes the tutorial step and registers
 * the quest's DF.
 */
namespace Greenvine.Game;

/// <summary>Accepts a quest.</summary>
public abstract class APIQuestStart : MsgPackAPICommon<APIQuestStart.Request, QuestStartResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public ResponseBase? TUTO;
    }

    public int QuestID { set => m_sRequest.DF = value; }
    public int TutoDf { set => m_sRequest.TUTO = new ResponseBase { DF = value }; }

    public override void PostProcess()
    {
        FinishTutorial(m_sRequest.TUTO);
        // The accepted quest is not added to sQuestStatusList here; that list changes through
        // APIQuestShow and APIQuestSummary.
        QuestAcheiveManager.AddIgnoreStartDF(m_sRequest.DF);
    }
}

public sealed class APIHomeQuest2Start : APIQuestStart;

public sealed class APIExploreFieldQuest2Start : APIQuestStart;
