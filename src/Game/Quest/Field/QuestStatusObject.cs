/*
 * Switches a field object on or off according to the states of the quests it lists. On creation
 * the object registers with QuestStatusObjectManager and applies the current states at once; later
 * changes reach it through the manager, which calls UpdateObject with a quest list.
 */
namespace Greenvine.Game;

/// <summary>A field object that exists only while quests are in given states.</summary>
public class QuestStatusObject : Component
{
    public enum eConditionAction
    {
        Activate,
        Deactivate,
    }

    public bool m_bActiveChild = true;
    public List<QuestCondition.ConditionQuest> m_clsConditionQuestList = [];
    public eConditionAction m_eQuestAction;
    public QuestCondition.eQuestMultiCondition m_eMultiConditionCheck;

    protected override void OnCreate()
    {
        QuestStatusObjectManager.Add(this);
        // Without a signed-in player (while a scene is being written) there is nothing to apply.
        if (GameStateManager.Instance is { sQuestStatusList: { } quests })
            UpdateObject(quests);
    }

    protected override void OnDestroy() => QuestStatusObjectManager.Remove(this);

    /// <summary>
    /// Tells whether the object's active state has to change, without changing it. A quest absent
    /// from the list counts as Impossible. With no conditions set, And holds and Or does not, so
    /// Activate shows the object under And and hides it under Or.
    /// </summary>
    public bool IsUpdateObject(List<QuestDetail> sDetailList)
    {
        bool Holds(QuestCondition.ConditionQuest pair) =>
            (int)pair.eSTT == (sDetailList.Find(quest => quest.DF == pair.iDF)?.STT ?? (int)EQuestSTT.Impossible);
        bool? condition = m_eMultiConditionCheck switch
        {
            QuestCondition.eQuestMultiCondition.And => m_clsConditionQuestList.TrueForAll(Holds),
            QuestCondition.eQuestMultiCondition.Or => m_clsConditionQuestList.Exists(Holds),
            _ => null,
        };
        // An unknown way of combining leaves the object as it is.
        if (condition == null)
            return false;
        var wanted = m_eQuestAction == eConditionAction.Activate ? condition.Value : !condition.Value;
        return Owner.IsActive != wanted;
    }

    public void UpdateObject(List<QuestDetail> sDetailList)
    {
        if (!IsUpdateObject(sDetailList))
            return;
        // IsUpdateObject has just found the state to be wrong, so the opposite of the present one
        // is the wanted one.
        var shown = !Owner.IsActive;
        Log.Warning("SetActive " + (shown ? "True" : "False") + "\n" + Owner.Name);
        Owner.SetActive(shown);
    }
}
