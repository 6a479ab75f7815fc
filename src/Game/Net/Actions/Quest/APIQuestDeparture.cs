/*
 * Sends the quest with an optional tutorial record; PostProcess then settles both locally.
 */
namespace Greenvine.Game;

/// <summary>Sets out on an extra quest.</summary>
public abstract class APIQuestDeparture : APISimple<APIQuestDeparture.Request>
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
        // Registers the quest's DF with QuestAcheiveManager, as APIQuestStart does, so keep the
        // two in step.
        QuestAcheiveManager.AddIgnoreStartDF(m_sRequest.DF);
    }
}

public sealed class APIHomeQuest2Departure : APIQuestDeparture;
