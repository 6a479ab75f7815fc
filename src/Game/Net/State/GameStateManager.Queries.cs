/*
 * Answers questions about unlocked areas and quest progress from the stored lists, without
 * changing them. The quest list gives the status, and the master table gives category, chapter,
 * group and targets, joined by the quest's DF. A quest without a master row therefore matches no
 * group and no chapter.
 */
namespace Greenvine.Game;

public sealed partial class GameStateManager
{
    public bool IsUnlockArea(int areaId) => sUnlockAreaList.Exists(area => area.IsUnlock(areaId));

    /// <summary>
    /// No condition means unlocked: a null list and an empty one both give true.
    /// </summary>
    public bool IsUnlockArea(IEnumerable<int>? areaIdList) => areaIdList?.All(IsUnlockArea) ?? true;

    /// <summary>A quest that the server has not listed counts as <see cref="EQuestSTT.Impossible"/>.</summary>
    public bool IsQuestStatus(int questDf, EQuestSTT stt) => (FindQuest(questDf)?.STT ?? (int)EQuestSTT.Impossible) == (int)stt;

    public bool IsQuestStatus(IEnumerable<int>? questDfList, EQuestSTT stt) => questDfList?.All(df => IsQuestStatus(df, stt)) ?? true;

    public bool IsOrderQuest(int df) => IsQuestStatus(df, EQuestSTT.Ordering);

    public bool IsExistEventQuest() => sQuestStatusList.Exists(quest => IsInGroup(quest, EQuestGroup.Event));

    public bool IsOrderAdventQuest() =>
        sQuestStatusList.Exists(quest => quest.STT == (int)EQuestSTT.Ordering && TargetsAdventEnemy(FindMasterQuest(quest)));

    public string GetLockQuestIdStringList(EQuestGroup group) =>
        string.Join(',', sQuestStatusList.Where(quest => !quest.IsUnlock() && IsInGroup(quest, group)).Select(quest => quest.DF));

    /// <summary>A chapter is impossible while its first main quest is, and achieved when its last one is.</summary>
    public bool IsQuestChapterStatus(int chapter, EQuestSTT stt)
    {
        // Chapter with quest 1 achieved and quest 2 being ordered: Impossible is false by quest 1,
        // Ordering is true by quest 2, Acheive is false by quest 2.
        var quests =
            from quest in sQuestStatusList
            let master = FindMasterQuest(quest)
            where master != null && master.CATEG == EQuestCategory.Main && master.CHAPTER == chapter
            select new { master.QUEST_NO, State = (EQuestSTT)quest.STT };

        // When no quest of the chapter is listed, the fallback to stt makes Impossible and Acheive
        // both true, while Orderable and Ordering are false.
        return stt switch
        {
            EQuestSTT.Impossible => (quests.MinBy(quest => quest.QUEST_NO)?.State ?? stt) == stt,
            EQuestSTT.Orderable or EQuestSTT.Ordering => quests.Any(quest => quest.State == stt),
            EQuestSTT.Acheive => (quests.MaxBy(quest => quest.QUEST_NO)?.State ?? stt) == stt,
            _ => false,
        };
    }

    QuestDetail? FindQuest(int df) => sQuestStatusList.Find(quest => quest.DF == df);

    /// <summary>
    /// Gives null while the quest table is not loaded, so callers must handle a missing row.
    /// </summary>
    static MasterQuestInfo? FindMasterQuest(QuestDetail quest) => MasterData.Quest == null ? null : MasterData.Quest.Find(quest.DF);

    static bool IsInGroup(QuestDetail quest, EQuestGroup group) => FindMasterQuest(quest)?.GROUP == group;

    /// <summary>
    /// One advent enemy among the targets is enough; quests of another type or without targets do
    /// not count.
    /// </summary>
    static bool TargetsAdventEnemy(MasterQuestInfo? quest) =>
        quest is { TYPE: EQuestType.Subjugation, ENM: { } targets }
        && targets.Any(target => MasterData.Enemy.Find(target.DF)?.IsAdventBattle() == true);
}
