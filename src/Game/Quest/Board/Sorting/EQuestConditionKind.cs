namespace Greenvine.Game;

/// <summary>Whether a free quest can be taken at any time or once a day.</summary>
[Flags]
public enum EQuestConditionKind
{
    eNONE = 0,
    eANYTIME = 1,
    eDAILY = 2,
    eFREE_QUEST_ALL = 3,
}

public static class EQuestConditionKindExtension
{
    public static List<int> CreateQuestCategoryKey(this EQuestConditionKind condition)
    {
        List<int> keys = [];
        if (condition.HasFlag(EQuestConditionKind.eANYTIME))
            keys.Add((int)EQuestCategory.Sub_Normal);
        if (condition.HasFlag(EQuestConditionKind.eDAILY))
            keys.Add((int)EQuestCategory.Sub_Extra);
        return keys;
    }
}
