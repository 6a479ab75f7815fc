/*
 * Sends the quest's id and a key character number; the sealed type supplies the action path.
 */
namespace Greenvine.Game;

/// <summary>Reports the clear of an extra quest.</summary>
public abstract class APIExtraQuestFinish : APISimple<APIExtraQuestFinish.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public int QUEST_DF;
        public int KEY_CHARA_NUM;
    }

    public int QuestDf { set => m_sRequest.QUEST_DF = value; }
    public int KeyCharaNum { set => m_sRequest.KEY_CHARA_NUM = value; }
}

public sealed class APIExploreFieldQuest2ExtraFinish : APIExtraQuestFinish
{
    /// <summary>
    /// Spells the path out instead of using the inherited name; its mixed case is part of the
    /// string.
    /// </summary>
    public override string GetActionName() => "explore/field/quest2/Extra/Finish";
}
