/*
 * Turns the free list's type filter into quest type numbers, one for each set bit, in the order
 * delivery, item, subjugation: eNONE gives an empty list, and 5 (eDELIVERY with eSUBJUGATION)
 * gives Delivery and Subjugation.
 */
namespace Greenvine.Game;

/// <summary>The quest types that the free list can be filtered by.</summary>
[Flags]
public enum EQuestTypeFilterKind
{
    eNONE = 0,
    eDELIVERY = 1,
    eGET = 2,
    eSUBJUGATION = 4,
    eFREE_QUEST_ALL = 7,
}

public static class EQuestTypeKindExtension
{
    public static List<int> CreateQuestTypeKeyList(this EQuestTypeFilterKind type)
    {
        List<int> keys = [];
        if (type.HasFlag(EQuestTypeFilterKind.eDELIVERY))
            keys.Add((int)EQuestType.Delivery);
        if (type.HasFlag(EQuestTypeFilterKind.eGET))
            keys.Add((int)EQuestType.Item);
        if (type.HasFlag(EQuestTypeFilterKind.eSUBJUGATION))
            keys.Add((int)EQuestType.Subjugation);
        return keys;
    }
}
